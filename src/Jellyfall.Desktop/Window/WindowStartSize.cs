namespace Jellyfall.Desktop.Window;

/// <summary>
/// The size the window opens at: the size remembered from the last run, cut down to what this display can show,
/// or else the largest 9:16 window that fits the display with room for its panels and the title bar.
/// </summary>
internal static class WindowStartSize
{
    /// <summary>Height kept free for task bars, docks and the window's title bar.</summary>
    public const int VERTICAL_MARGIN = 100;

    /// <summary>Width kept free for the window's frame.</summary>
    public const int HORIZONTAL_MARGIN = 20;

    /// <summary>Opened when the display's size is unknown.</summary>
    public static readonly (int Width, int Height) Fallback = (540, 960);

    public static (int Width, int Height) Choose((int Width, int Height) display, (int Width, int Height)? remembered)
    {
        if (display.Width <= 0 || display.Height <= 0)
        {
            return remembered ?? Fallback;
        }

        var maxWidth = Math.Max(WindowSizeFile.MIN_SIDE, display.Width - HORIZONTAL_MARGIN);
        var maxHeight = Math.Max(WindowSizeFile.MIN_SIDE, display.Height - VERTICAL_MARGIN);
        if (remembered is var (width, height))
        {
            return (Math.Min(width, maxWidth), Math.Min(height, maxHeight));
        }

        var fitted = Math.Min(maxHeight, maxWidth * 16 / 9);
        return (fitted * 9 / 16, fitted);
    }
}
