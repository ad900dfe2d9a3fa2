namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// The font size a text is rasterised at for the size it takes on screen. Up to <see cref="EXACT_LIMIT"/>
/// pixels that is the screen size itself, so ordinary texts land pixel for pixel. Above it, sizes snap to a
/// ladder of steps 2^(1/8) apart and the glyphs are stretched by the small rest (at most about 4.4 %, where
/// large glyphs stay smooth): a text whose scale animates then reuses a few rasterised sizes instead of
/// asking for a new one, with new glyphs in an atlas that never shrinks, almost every frame.
/// </summary>
internal static class RasterSize
{
    public const float EXACT_LIMIT = 48;

    private const float STEPS_PER_DOUBLING = 8;

    /// <param name="screenSize">The wanted font size in screen pixels.</param>
    /// <returns>The size to rasterise at, and the factor from it to the wanted size.</returns>
    public static (int PixelSize, float Stretch) For(float screenSize)
    {
        if (!(screenSize > EXACT_LIMIT))
        {
            return (Math.Max(1, (int)MathF.Round(screenSize)), 1f);
        }

        var step = MathF.Round(MathF.Log2(screenSize / EXACT_LIMIT) * STEPS_PER_DOUBLING);
        var pixelSize = (int)MathF.Round(EXACT_LIMIT * MathF.Pow(2, step / STEPS_PER_DOUBLING));
        return (pixelSize, screenSize / pixelSize);
    }
}
