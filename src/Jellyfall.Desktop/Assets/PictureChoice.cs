namespace Jellyfall.Desktop.Assets;

/// <summary>Which pictures a window is drawn from: the set, and whether its backgrounds get mip levels there.</summary>
internal sealed record PictureChoice(PictureSet Set, bool BackgroundMips)
{
    /// <param name="wanted">The set that suits the window (see <see cref="PictureSet.For"/>).</param>
    /// <param name="windowPixelsPerUnit">How large the window draws the canvas.</param>
    /// <param name="hasHalfSet">Whether the kit holds the half-size set: one without it (an older build's) still has the full one.</param>
    public static PictureChoice For(PictureSet wanted, float windowPixelsPerUnit, bool hasHalfSet)
    {
        var set = wanted == PictureSet.Half && !hasHalfSet ? PictureSet.Full : wanted;
        return new(set, set.BackgroundsNeedMips(windowPixelsPerUnit));
    }
}
