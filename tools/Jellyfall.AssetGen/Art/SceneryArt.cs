/*
 * Paints the sky decorations of one background. Draw picks a branch from theme.Air, which places
 * shapes itself, hands a shape builder to Scatter, or calls a fixed drawing such as Moon, Planet
 * or Rays. Positions assume a drawing area 720 units wide. The SeededRandom is shared state:
 * adding, removing or reordering a Range call moves the decorations drawn after it.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>The floating decorations of each background kind, scattered with a fixed seed.</summary>
internal static class SceneryArt
{
    public static void Draw(SKCanvas canvas, BackgroundTheme theme, SeededRandom random)
    {
        var light = Tone.Light(theme.SkyBottom, 0.5f);
        switch (theme.Air)
        {
            case Scenery.Clouds:
                for (var i = 0; i < 6; i++)
                {
                    // Arguments are evaluated left to right, so the random draws are x, height
                    // jitter, then scale. Rows are 140 apart from 120 to 820, each shifted by up
                    // to 30, which spreads the clouds down the sky.
                    Cloud(canvas, random.Range(-40, 760), 120 + (i * 140) + random.Range(-30, 30), random.Range(0.7f, 1.3f));
                }

                break;
            case Scenery.Diamonds:
                // Tilted squares hint at swapping places without looking like any play icon.
                Scatter(canvas, random, 16, (x, y, s) => Shapes.RoundedPolygon([new(x, y - (s * 34)), new(x + (s * 28), y), new(x, y + (s * 34)), new(x - (s * 28), y)], s * 8), Tone.Fade(light, 0.35f));
                break;
            case Scenery.Stars:
                Moon(canvas, theme.Glow);
                for (var i = 0; i < 70; i++)
                {
                    // When i is a multiple of 9 the size may reach 12 instead of 5, so 8 of the 70
                    // stars can stand out.
                    MarkArt.Twinkle(canvas, random.Range(0, 720), random.Range(0, 900), random.Range(2, i % 9 == 0 ? 12 : 5));
                }

                break;
            case Scenery.Bubbles:
                // Faint rings only: a full glossy bubble in the sky would read as a waiting jelly's bubble.
                using (var ring = Ink.Stroke(Tone.Fade(SKColors.White, 0.35f), 3))
                {
                    for (var i = 0; i < 18; i++)
                    {
                        canvas.DrawCircle(random.Range(0, 720), random.Range(40, 980), random.Range(8, 30), ring);
                    }
                }

                break;
            case Scenery.Planets:
                Planet(canvas, 150, 260, 90, Tone.Hex("#FF9AD5"));
                Planet(canvas, 600, 620, 54, Tone.Hex("#8FD3FF"));
                for (var i = 0; i < 60; i++)
                {
                    MarkArt.Twinkle(canvas, random.Range(0, 720), random.Range(0, 940), random.Range(2, 6));
                }

                break;
            case Scenery.Candy:
                Scatter(canvas, random, 22, (x, y, s) => Shapes.Circle(x, y, s * 30), Tone.Fade(SKColors.White, 0.4f));
                break;
            case Scenery.Rays:
                Rays(canvas, theme.Glow);
                break;
        }
    }

    /// <summary>
    /// The shape callback receives x, y and a scale from 0.4 to 1.2 and must return a new path,
    /// because Scatter disposes it after drawing.
    /// </summary>
    private static void Scatter(SKCanvas canvas, SeededRandom random, int count, Func<float, float, float, SKPath> shape, SKColor color)
    {
        using var paint = Ink.Fill(color);
        for (var i = 0; i < count; i++)
        {
            using var path = shape(random.Range(0, 720), random.Range(0, 960), random.Range(0.4f, 1.2f));
            canvas.DrawPath(path, paint);
        }
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float s)
    {
        // The three puffs share one path so that the translucent white is laid down once; drawn
        // separately, their overlaps would show up brighter.
        using var puffs = new SKPath();
        puffs.AddOval(new SKRect(x - (70 * s), y - (20 * s), x + (70 * s), y + (26 * s)));
        puffs.AddCircle(x - (26 * s), y - (18 * s), 32 * s);
        puffs.AddCircle(x + (22 * s), y - (26 * s), 40 * s);
        using var fill = Ink.Fill(Tone.Fade(SKColors.White, 0.8f));
        canvas.DrawPath(puffs, fill);
    }

    private static void Moon(SKCanvas canvas, SKColor glow)
    {
        using var halo = Ink.Radial(new SKPoint(560, 190), 190, Tone.Fade(glow, 0.35f), Tone.Fade(glow, 0));
        canvas.DrawCircle(560, 190, 190, halo);
        using var moon = Shapes.Circle(560, 190, 70);
        // The cutting circle sits up and to the right of the moon, leaving a crescent at the lower
        // left, where the gradient is centred.
        using var bite = Shapes.Circle(595, 165, 62);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        using var paint = Ink.Radial(new SKPoint(530, 200), 80, Tone.Hex("#FFFBE6"), Tone.Hex("#FFE38A"));
        canvas.DrawPath(crescent, paint);
    }

    private static void Planet(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var ring = Ink.Stroke(Tone.Fade(Tone.Light(color, 0.4f), 0.6f), r * 0.12f);
        // The ring goes first so the body covers its middle. It reaches 1.7 radii, so 0.7 of a
        // radius shows on each side.
        canvas.DrawOval(new SKRect(x - (r * 1.7f), y - (r * 0.4f), x + (r * 1.7f), y + (r * 0.4f)), ring);
        using var body = Shapes.Circle(x, y, r);
        Candy.Body(canvas, body, Tone.Fade(color, 0.9f), 0, shadow: false);
    }

    private static void Rays(SKCanvas canvas, SKColor glow)
    {
        using var ray = Ink.Fill(Tone.Fade(glow, 0.22f));
        for (var i = 0; i < 16; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(360, 520);
            // The oval is centred on 360, 520, the wedge's tip, so both must move together.
            // Sixteen steps of 22.5 degrees make a full turn; a wedge covers 11, for example -5 to
            // 6, and the next starts at 17.5. Passing false joins the tip to the arc with a line.
            wedge.ArcTo(new SKRect(-1100, -1020, 1820, 2060), (i * 22.5f) - 5, 11, false);
            wedge.Close();
            canvas.DrawPath(wedge, ray);
        }
    }
}
