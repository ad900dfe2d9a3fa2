using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>The tutorial's highlight circle and the white-gloved pointing hand (fingertip at the top centre).</summary>
internal static class TutorialArt
{
    private static readonly SKColor _outline = Tone.Hex("#4A3358");

    public static void Circle(SKCanvas canvas, float size)
    {
        var c = size / 2;
        using (var glow = Ink.Stroke(Tone.Fade(Tone.Hex("#FFE45C"), 0.7f), 16))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            canvas.DrawCircle(c, c, c - 18, glow);
        }

        using (var ring = Ink.Stroke(SKColors.White, 8))
        {
            ring.PathEffect = SKPathEffect.CreateDash([26, 16], 0);
            canvas.DrawCircle(c, c, c - 18, ring);
        }
    }

    /// <summary>
    /// Drawn in a 110 x 140 box. The index finger rises from the thumb side of the fist with the other
    /// fingers folded beside it, so the hand reads as pointing.
    /// </summary>
    public static void Finger(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-8, 44, 10);
        using var index = Shapes.RoundRect(new SKRect(32, 6, 54, 84), 11);
        using var palm = Shapes.RoundRect(new SKRect(30, 62, 94, 124), 22);
        using var thumb = Shapes.RoundRect(new SKRect(14, 74, 38, 112), 12);
        using var middle = Shapes.RoundRect(new SKRect(52, 60, 72, 92), 10);
        using var ring = Shapes.RoundRect(new SKRect(70, 66, 90, 96), 10);
        using var hand = Shapes.Merge([index, palm, thumb, middle, ring]);
        Candy.Shadow(canvas, hand, 4, 3);
        using (var glove = Ink.Vertical(hand.Bounds, SKColors.White, Tone.Hex("#E6E1F0")))
        {
            canvas.DrawPath(hand, glove);
        }

        using var line = Ink.Stroke(_outline, 3.5f);
        canvas.DrawPath(hand, line);
        using var crease = Ink.Stroke(_outline, 2.5f);
        canvas.DrawLine(54, 70, 54, 86, crease);
        canvas.DrawLine(71, 74, 71, 90, crease);
        canvas.DrawArc(new SKRect(24, 86, 44, 106), 250, 80, false, crease);
        using var cuff = Shapes.RoundRect(new SKRect(34, 116, 90, 134), 7);
        Candy.Body(canvas, cuff, Tone.Hex("#FF6AA2"), 3, shadow: false);
        canvas.Restore();
    }
}
