using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>Hearts and stars, each in a bright "have it" state and a greyed, hollow "missing" state.</summary>
internal static class IconArt
{
    public static readonly SKColor HeartRed = Tone.Hex("#FF4F6D");
    public static readonly SKColor StarGold = Tone.Hex("#FFC928");
    private static readonly SKColor _missing = Tone.Hex("#B8B0C8");

    public static void Heart(SKCanvas canvas, float size, bool full)
    {
        using var heart = Shapes.Heart(size / 2, size * 0.53f, size * 0.9f);
        Solid(canvas, heart, full ? HeartRed : _missing, size, full);
    }

    public static void Star(SKCanvas canvas, float size, bool won)
    {
        var c = size / 2;
        using var star = Shapes.Star(c, c * 1.06f, c * 0.92f, c * 0.46f, 5, size * 0.07f);
        Solid(canvas, star, won ? StarGold : _missing, size, won);
    }

    private static void Solid(SKCanvas canvas, SKPath path, SKColor color, float size, bool lit)
    {
        if (lit)
        {
            Candy.Body(canvas, path, color, size * 0.035f);
            return;
        }

        // The missing state is a hollow, sunken slot: the same silhouette so the layout never jumps.
        using (var well = Ink.Fill(Tone.Fade(Tone.Dark(color, 0.35f), 0.55f)))
        {
            canvas.DrawPath(path, well);
        }

        using var rim = Ink.Stroke(Tone.Light(color, 0.35f), size * 0.05f);
        canvas.DrawPath(path, rim);
    }
}
