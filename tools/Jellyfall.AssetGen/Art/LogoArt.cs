using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>The "Jellyfall" word mark: each letter a plump jelly of one of the five face colours.</summary>
internal static class LogoArt
{
    public const float WIDTH = 640;
    public const float HEIGHT = 260;
    private const string WORD = "Jellyfall";
    private const float STROKE = 24;
    private const float TRACKING = 16;

    public static void Draw(SKCanvas canvas)
    {
        var letters = WORD.Select(LetterStrokes.Letter).ToList();
        var width = letters.Sum(l => l.Advance + TRACKING) - TRACKING + (STROKE * 1.1f);
        var scale = (WIDTH - 40) / width;
        canvas.Save();
        canvas.Translate(20 + (STROKE * scale * 0.55f), 44);
        canvas.Scale(scale);

        var x = 0f;
        var outlines = new List<(SKPath Shape, SKColor Color, float X)>();
        using var pen = Ink.Stroke(SKColors.White, STROKE);
        for (var i = 0; i < letters.Count; i++)
        {
            var (path, advance) = letters[i];
            using (path)
            {
                // Strokes that cross themselves (e, y, f, a) are merged into one clean outline.
                using var stroked = pen.GetFillPath(path);
                var shape = Shapes.Merge([stroked]);
                shape.Offset(x, i % 2 == 0 ? 0 : 6);
                outlines.Add((shape, JellyKind.All[i % JellyKind.All.Count].Color, x));
            }

            x += advance + TRACKING;
        }

        // A chunky shared outline first, so the letters sit on one sticker-like backing.
        using var all = Shapes.Merge(outlines.Select(o => o.Shape));
        Candy.Shadow(canvas, all, 7, 4, 0.35f);
        using (var backing = Ink.Stroke(Tone.Hex("#4A2D5E"), 20))
        {
            canvas.DrawPath(all, backing);
        }

        using (var rim = Ink.Stroke(SKColors.White, 11))
        {
            canvas.DrawPath(all, rim);
        }

        foreach (var (shape, color, _) in outlines)
        {
            Candy.Body(canvas, shape, color, 2.5f, shadow: false);
            shape.Dispose();
        }

        canvas.Restore();
    }
}
