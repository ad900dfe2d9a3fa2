using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>
/// A full 720 x 1280 backdrop. Decorations stay soft and low in contrast so jellies, boxes and hearts stay the
/// brightest things on screen, and the bottom hills give the answer row a calm, darker floor.
/// </summary>
internal static class BackgroundArt
{
    public const float WIDTH = 720;
    public const float HEIGHT = 1280;

    public static void Draw(SKCanvas canvas, BackgroundTheme theme)
    {
        var random = new SeededRandom(theme.Seed);
        var screen = new SKRect(0, 0, WIDTH, HEIGHT);
        using (var sky = Ink.Vertical(screen, theme.SkyTop, theme.SkyBottom))
        {
            canvas.DrawRect(screen, sky);
        }

        using (var glow = Ink.Radial(new SKPoint(WIDTH * 0.78f, HEIGHT * 0.12f), 420, Tone.Fade(theme.Glow, 0.75f), Tone.Fade(theme.Glow, 0)))
        {
            canvas.DrawRect(screen, glow);
        }

        SceneryArt.Draw(canvas, theme, random);
        Hills(canvas, 960, 44, theme.HillBack, random);
        Hills(canvas, 1050, 30, theme.HillFront, random);
    }

    private static void Hills(SKCanvas canvas, float top, float swell, SKColor color, SeededRandom random)
    {
        var phase = random.Range(0, MathF.Tau);
        var waves = random.Range(1.2f, 2.2f);
        using var hill = new SKPath();
        hill.MoveTo(0, HEIGHT);
        for (var x = 0; x <= WIDTH; x += 6)
        {
            var t = x / WIDTH;
            hill.LineTo(x, top - (swell * MathF.Sin((t * MathF.Tau * waves) + phase)) - (swell * 0.4f * MathF.Sin((t * 9) + (phase * 2))));
        }

        hill.LineTo(WIDTH, HEIGHT);
        hill.Close();
        using var fill = Ink.Vertical(new SKRect(0, top - swell, WIDTH, HEIGHT), Tone.Light(color, 0.12f), Tone.Dark(color, 0.18f));
        canvas.DrawPath(hill, fill);
        using var crest = Ink.Stroke(Tone.Fade(Tone.Light(color, 0.45f), 0.8f), 5);
        canvas.DrawPath(hill, crest);
    }
}
