/*
 * Draws three independent marks whose edges come from layering: a wide stroke or blur goes down
 * first, then a narrower or sharper one along the same path. FoolX and Chain use fixed
 * coordinates, while Twinkle is placed and sized by its caller.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>Marks drawn over a jelly: the fool's X, the double jelly's chain and the sparkle ring of a catch.</summary>
internal static class MarkArt
{
    public static void FoolX(SKCanvas canvas)
    {
        using var path = new SKPath();
        path.MoveTo(14, 14);
        path.LineTo(50, 50);
        path.MoveTo(50, 14);
        path.LineTo(14, 50);
        Candy.Shadow(canvas, path, 2.5f, 2);
        using (var halo = Ink.Stroke(SKColors.White, 22))
        {
            // At 22 wide against 13 for the bar, the halo shows 4.5 of white on each side and
            // reaches from 3 to 61.
            canvas.DrawPath(path, halo);
        }

        var red = Tone.Hex("#FF4457");
        using (var bar = Ink.Stroke(red, 13))
        {
            bar.Shader = SKShader.CreateLinearGradient(new SKPoint(32, 8), new SKPoint(32, 56), [Tone.Light(red, 0.35f), Tone.Dark(red, 0.2f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, bar);
        }

        using var shine = Ink.Stroke(Tone.Fade(SKColors.White, 0.7f), 3);
        // Both shines sit slightly above the centre line of their arm, well within the bar.
        canvas.DrawLine(17, 14, 27, 24, shine);
        canvas.DrawLine(47, 14, 40, 21, shine);
    }

    /// <summary>A diagonal chain of steel links across the jelly box (120 x 120).</summary>
    public static void Chain(SKCanvas canvas)
    {
        const int LINKS = 6;
        var steel = Tone.Hex("#9AA7C7");
        for (var i = 0; i < LINKS; i++)
        {
            // Taking the middle of each sixth centres the chain on its line: t runs from about
            // 0.08 to 0.92. Centres are about 21.6 apart and links 24 or 26 long, so neighbours
            // overlap; fewer links would open gaps.
            var t = (i + 0.5f) / LINKS;
            var centre = new SKPoint(10 + (t * 100), 100 - (t * 82));
            canvas.Save();
            canvas.Translate(centre.X, centre.Y);
            // Matches the slope of the centre line, since atan(82 / 100) is about 39 degrees.
            // Change the angle and the two spans together.
            canvas.RotateDegrees(-39);

            // Links alternate between seen flat (a ring) and seen edge-on (a bar), as in a real chain.
            var link = i % 2 == 0 ? new SKRect(-13, -7.5f, 13, 7.5f) : new SKRect(-12, -0.5f, 12, 0.5f);
            using var shape = Shapes.RoundRect(link, i % 2 == 0 ? 7.5f : 0.5f);
            using (var dark = Ink.Stroke(Tone.Dark(steel, 0.55f), 7.5f))
            {
                // Stroked and not filled, so a ring keeps its hole and the jelly shows through.
                canvas.DrawPath(shape, dark);
            }

            using (var metal = Ink.Stroke(steel, 4.5f))
            {
                metal.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -9), new SKPoint(0, 9), [Tone.Hex("#F4F7FF"), steel, Tone.Dark(steel, 0.25f)], SKShaderTileMode.Clamp);
                canvas.DrawPath(shape, metal);
            }

            canvas.Restore();
        }
    }

    public static void Twinkle(SKCanvas canvas, float x, float y, float r)
    {
        // Each measure is a share of r, so small and large sparkles look alike.
        using var star = Shapes.Star(x, y, r, r * 0.28f, 4, r * 0.06f);
        using (var halo = Ink.Blurred(Tone.Fade(Tone.Hex("#FFE27A"), 0.9f), r * 0.22f))
        {
            canvas.DrawPath(star, halo);
        }

        // The core is opaque and covers the same star, so the halo is seen only where its blur
        // spills past the edge.
        using var core = Ink.Radial(new SKPoint(x, y), r, SKColors.White, Tone.Hex("#FFE9A0"));
        canvas.DrawPath(star, core);
    }
}
