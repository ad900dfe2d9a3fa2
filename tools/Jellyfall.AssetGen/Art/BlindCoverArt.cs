/*
 * Builds one cloud outline from a slab and two rows of circles, then paints its shadow, fill, edge
 * and inner puffs. Draw owns the path that Outline returns and disposes it.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>A fluffy cloud band that hides a strip of the play field from side to side.</summary>
internal static class BlindCoverArt
{
    public const float WIDTH = 720;
    public const float HEIGHT = 240;

    public static void Draw(SKCanvas canvas)
    {
        using var cloud = Outline();
        Candy.Shadow(canvas, cloud, 8, 8, 0.22f);
        using (var fill = Ink.Vertical(cloud.Bounds, [Tone.Hex("#FFFFFF"), Tone.Hex("#F1EDFF"), Tone.Hex("#D9D2F5")], [0f, 0.55f, 1f]))
        {
            canvas.DrawPath(cloud, fill);
        }

        using (var edge = Ink.Stroke(Tone.Hex("#BDB3E6"), 3))
        {
            canvas.DrawPath(cloud, edge);
        }

        // Soft puffs inside the band keep it from looking like a flat slab.
        canvas.Save();
        canvas.ClipPath(cloud, antialias: true);
        using var puff = Ink.Blurred(Tone.Fade(SKColors.White, 0.8f), 10);
        for (var i = 0; i < 7; i++)
        {
            canvas.DrawOval(60 + (i * 100), 84 + (i % 2 * 16), 44, 20, puff);
        }

        canvas.Restore();
    }

    private static SKPath Outline()
    {
        const int PUFFS = 12;
        // The slab runs 20 units past both sides, so the cut at the end leaves the cloud reaching
        // the full width.
        var parts = new List<SKPath> { Shapes.RoundRect(new SKRect(-20, 62, WIDTH + 20, HEIGHT - 62), 0) };
        for (var i = 0; i <= PUFFS; i++)
        {
            // WIDTH is a float, so circles stand 60 apart, the lower row shifted by 30. The
            // remainders vary height and size: for i = 1 the upper circle is at (60, 77) with
            // radius 37, the lower at (90, 158) with radius 36.
            var x = i * WIDTH / PUFFS;
            parts.Add(Shapes.Circle(x, 72 + (i % 3 * 5), 46 - (i % 2 * 9)));
            parts.Add(Shapes.Circle(x + (WIDTH / PUFFS / 2), HEIGHT - 72 - ((i + 1) % 3 * 5), 44 - (i % 2 * 8)));
        }

        using var cloud = Shapes.Merge(parts);
        parts.ForEach(p => p.Dispose());
        using var band = new SKPath();
        band.AddRect(new SKRect(0, 0, WIDTH, HEIGHT));
        // Cuts off whatever sticks out of the canvas; the result belongs to the caller.
        return cloud.Op(band, SKPathOp.Intersect);
    }
}
