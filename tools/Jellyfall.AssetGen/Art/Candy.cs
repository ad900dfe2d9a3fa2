using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>
/// The kit's one shading recipe: a soft drop shadow, a lit radial body, a darker rim and a glossy highlight.
/// Every solid picture goes through it so jellies, icons and buttons read as one family.
/// </summary>
internal static class Candy
{
    public static void Shadow(SKCanvas canvas, SKPath path, float drop, float blur, float alpha = 0.28f)
    {
        using var shadow = new SKPath(path);
        shadow.Offset(0, drop);
        using var paint = Ink.Blurred(Tone.Fade(new SKColor(40, 20, 60), alpha), blur);
        canvas.DrawPath(shadow, paint);
    }

    public static void Body(SKCanvas canvas, SKPath path, SKColor color, float outline, bool shadow = true)
    {
        var b = path.Bounds;
        if (shadow)
        {
            Shadow(canvas, path, b.Height * 0.045f, b.Height * 0.03f);
        }

        var light = new SKPoint(b.Left + (b.Width * 0.38f), b.Top + (b.Height * 0.3f));
        var reach = MathF.Max(b.Width, b.Height) * 0.82f;
        using (var fill = Ink.Radial(light, reach, [Tone.Light(color, 0.5f), color, Tone.Dark(color, 0.22f)], [0f, 0.55f, 1f]))
        {
            canvas.DrawPath(path, fill);
        }

        BottomGlow(canvas, path, color);
        if (outline > 0)
        {
            using var rim = Ink.Stroke(Tone.Dark(color, 0.42f), outline);
            canvas.DrawPath(path, rim);
        }

        Gloss(canvas, path);
    }

    /// <summary>A white sheen on the upper part of a shape and a small sparkle, clipped to the shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 0.85f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        var sheen = new SKRect(b.Left + (b.Width * 0.16f), b.Top + (b.Height * 0.07f), b.Left + (b.Width * 0.62f), b.Top + (b.Height * 0.36f));
        using (var paint = Ink.Vertical(sheen, Tone.Fade(SKColors.White, strength), Tone.Fade(SKColors.White, 0)))
        {
            canvas.DrawOval(sheen, paint);
        }

        using (var dot = Ink.Fill(Tone.Fade(SKColors.White, strength)))
        {
            var r = MathF.Min(b.Width, b.Height) * 0.045f;
            canvas.DrawCircle(b.Left + (b.Width * 0.74f), b.Top + (b.Height * 0.2f), r, dot);
        }

        canvas.Restore();
    }

    /// <summary>Light bouncing up from below, which makes a body look translucent like jelly.</summary>
    private static void BottomGlow(SKCanvas canvas, SKPath path, SKColor color)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        var glow = new SKRect(b.Left + (b.Width * 0.18f), b.Bottom - (b.Height * 0.3f), b.Right - (b.Width * 0.18f), b.Bottom - (b.Height * 0.04f));
        using var paint = Ink.Blurred(Tone.Fade(Tone.Light(color, 0.45f), 0.55f), b.Height * 0.05f);
        canvas.DrawOval(glow, paint);
        canvas.Restore();
    }
}
