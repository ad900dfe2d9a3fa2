using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>A whole jelly: candy body of its kind, face and, when angry, a vein mark on its brow.</summary>
internal static class JellyArt
{
    public static void Draw(SKCanvas canvas, JellyKind kind, bool angry)
    {
        using var outline = kind.Outline();
        Candy.Body(canvas, outline, kind.Color, 3.2f);
        FaceArt.Draw(canvas, JellyKind.BOX / 2, kind.FaceY, angry);
        if (angry)
        {
            AngerMark(canvas, 88, kind.FaceY - 30);
        }
    }

    /// <summary>The four bent strokes of a popping vein, outlined in white so it reads on any body colour.</summary>
    private static void AngerMark(SKCanvas canvas, float cx, float cy)
    {
        using var path = new SKPath();
        foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            // Each stroke bows towards the centre; together they make the popping-vein cross.
            path.MoveTo(cx + (dx * 3), cy + (dy * 11));
            path.QuadTo(cx + (dx * 4), cy + (dy * 4), cx + (dx * 11), cy + (dy * 3));
        }

        using var halo = Ink.Stroke(SKColors.White, 7);
        canvas.DrawPath(path, halo);
        using var vein = Ink.Stroke(Tone.Hex("#E8283C"), 3.4f);
        canvas.DrawPath(path, vein);
    }
}
