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

    /// <summary>Drawn in a 110 x 140 box.</summary>
    public static void Finger(SKCanvas canvas)
    {
        using var index = Shapes.RoundRect(new SKRect(40, 6, 62, 76), 11);
        using var palm = Shapes.RoundRect(new SKRect(28, 58, 92, 128), 24);
        using var thumb = Shapes.RoundRect(new SKRect(12, 62, 34, 104), 11);
        using var knuckles = new SKPath();
        foreach (var x in new[] { 63f, 79f })
        {
            knuckles.AddRoundRect(new SKRect(x - 8, 54, x + 8, 86), 8, 8);
        }

        using var hand = Shapes.Merge([index, palm, thumb, knuckles]);
        Candy.Shadow(canvas, hand, 4, 3);
        using (var glove = Ink.Vertical(hand.Bounds, SKColors.White, Tone.Hex("#E6E1F0")))
        {
            canvas.DrawPath(hand, glove);
        }

        using var line = Ink.Stroke(_outline, 3.5f);
        canvas.DrawPath(hand, line);
        canvas.DrawLine(71, 66, 71, 82, line);
        using var cuff = Shapes.RoundRect(new SKRect(32, 118, 88, 136), 7);
        Candy.Body(canvas, cuff, Tone.Hex("#FF6AA2"), 3, shadow: false);
    }
}
