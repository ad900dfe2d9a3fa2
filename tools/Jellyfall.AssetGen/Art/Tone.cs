/*
 * Computes shades by moving each channel between two colours; Light and Dark keep the input's
 * alpha.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>Colour arithmetic for shading: mixing towards white or black and parsing hex colours.</summary>
internal static class Tone
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// At t 0 the result is a, at 1 it is b: 200 towards 40 at 0.5 gives 120.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
        (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
        (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));

    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor(40, 16, 48, c.Alpha), t);

    /// <summary>
    /// Replaces the alpha instead of scaling the old one: 0.45 gives 115.
    /// </summary>
    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(255 * alpha));
}
