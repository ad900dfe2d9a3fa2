/*
 * Paints the strip from back to front: gradient, faint dots, three jellies, sparkles, play button
 * and a light line along the top. Each movable piece is drawn between Save and Restore, so its
 * shift and scale do not reach the next.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>The house-advert strip: a candy gradient with jellies on the left and a play button on the right.</summary>
internal static class BannerArt
{
    public const float WIDTH = 720;
    public const float HEIGHT = 110;

    public static void Draw(SKCanvas canvas)
    {
        var strip = new SKRect(0, 0, WIDTH, HEIGHT);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(WIDTH, 0), [Tone.Hex("#7B5CFF"), Tone.Hex("#FF6FA8"), Tone.Hex("#FFB45C")], SKShaderTileMode.Clamp);
            canvas.DrawRect(strip, sky);
        }

        // The fixed seed puts the dots in the same places on each run. X, Y and radius come from
        // one sequence, so reordering these calls moves the dots.
        var random = new SeededRandom(7);
        using (var dot = Ink.Fill(Tone.Fade(SKColors.White, 0.18f)))
        {
            for (var i = 0; i < 26; i++)
            {
                canvas.DrawCircle(random.Range(0, WIDTH), random.Range(0, HEIGHT), random.Range(3, 10), dot);
            }
        }

        for (var i = 0; i < 3; i++)
        {
            canvas.Save();
            canvas.Translate(14 + (i * 62), 18 + (i % 2 * 8));
            canvas.Scale(0.6f);
            // Takes every second kind, 0, 2 and 4; the remainder wraps the index if the list is
            // shorter than that.
            JellyArt.Draw(canvas, JellyKind.All[i * 2 % JellyKind.All.Count], angry: false);
            canvas.Restore();
        }

        MarkArt.Twinkle(canvas, 214, 26, 9);
        MarkArt.Twinkle(canvas, 560, 84, 7);
        canvas.Save();
        canvas.Translate(WIDTH - 110, 8);
        canvas.Scale(0.82f);
        ButtonArt.Round(canvas, 112, Tone.Hex("#58C75C"));
        // This shift is scaled by 0.82 too, so the glyph starts about 19.7 right of and 16.4 below
        // the button's origin.
        canvas.Translate(24, 20);
        GlyphArt.Draw(canvas, GlyphArt.All.Single(g => g.Name == "play").Build, filled: true);
        canvas.Restore();

        using var edge = Ink.Stroke(Tone.Fade(SKColors.White, 0.7f), 3);
        // A 3-wide line centred at 1.5 covers exactly the top three units.
        canvas.DrawLine(0, 1.5f, WIDTH, 1.5f, edge);
    }
}
