namespace Jellyfall.Desktop.Assets;

/// <summary>Which pictures a window is drawn from: the set, and whether its backgrounds get mip levels there.</summary>
internal sealed record PictureChoice(PictureSet Set, bool BackgroundMips)
{
    /// <param name="windowPixelsPerUnit">How large the window draws the canvas.</param>
    public static PictureChoice For(PictureSet set, float windowPixelsPerUnit) => new(set, set.BackgroundsNeedMips(windowPixelsPerUnit));
}
