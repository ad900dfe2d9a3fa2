/*
 * Paints two white particle shapes centred in a square of the given size, softened by radial
 * gradients that fade to transparent.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>White particles that the engine tints: a soft round puff and a four-point sparkle.</summary>
internal static class ParticleArt
{
    public static void Puff(SKCanvas canvas, float size)
    {
        var c = size / 2;
        // The fade reaches zero alpha exactly at the circle's radius, so the puff has no visible
        // rim.
        using var paint = Ink.Radial(new SKPoint(c, c), c, [SKColors.White, Tone.Fade(SKColors.White, 0.75f), Tone.Fade(SKColors.White, 0)], [0f, 0.4f, 1f]);
        canvas.DrawCircle(c, c, c, paint);
    }

    public static void Sparkle(SKCanvas canvas, float size)
    {
        var c = size / 2;
        using (var glow = Ink.Radial(new SKPoint(c, c), c * 0.6f, Tone.Fade(SKColors.White, 0.6f), Tone.Fade(SKColors.White, 0)))
        {
            canvas.DrawCircle(c, c, c * 0.6f, glow);
        }

        // Tips at 0.95 against a waist of 0.22 give thin spikes.
        using var star = Shapes.Star(c, c, c * 0.95f, c * 0.22f, 4, c * 0.04f);
        using var white = Ink.Fill(SKColors.White);
        canvas.DrawPath(star, white);
    }
}
