using Jellyfall.Desktop.Window;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// One of the two sets of pictures the generator writes: the full one (two pixels per canvas unit) and a
/// half-size one, which is all a window of ordinary size shows and takes a quarter of the memory.
/// </summary>
internal sealed record PictureSet(string SpritesFolder, string BackgroundsFolder, int PixelsPerUnit)
{
    public static readonly PictureSet Full = new("sprites", "backgrounds", 2);
    public static readonly PictureSet Half = new("sprites-1x", "backgrounds-1x", 1);

    /// <summary>Canvas widths in pixels above which the full set is used: about three quarters of its size.</summary>
    public const int FULL_SET_ABOVE = 1080;

    /// <summary>
    /// The set that suits a window: the full one when its canvas is drawn wider than
    /// <see cref="FULL_SET_ABOVE"/>, or when it is fullscreen on a screen whose canvas would be.
    /// </summary>
    public static PictureSet For((int Width, int Height) window, bool fullscreen, (int Width, int Height) display)
    {
        var (width, height) = fullscreen ? display : window;
        return Letterbox.Fit(width, height).Width > FULL_SET_ABOVE ? Full : Half;
    }

    /// <summary>
    /// Whether the backgrounds need their smaller mip levels: only when a window with
    /// <paramref name="windowPixelsPerUnit"/> draws them (always the whole canvas) below half their stored size,
    /// where plain filtering starts skipping pixels. The levels take a third more memory and start-up time.
    /// </summary>
    public bool BackgroundsNeedMips(float windowPixelsPerUnit) => windowPixelsPerUnit < PixelsPerUnit / 2f;
}
