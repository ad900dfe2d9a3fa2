using FontStashSharp;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// A text laid out for drawing: its font at the raster size, its wrapped lines, and where they go on the
/// canvas (the block's top, the step from line to line and the canvas units per font pixel).
/// </summary>
internal readonly record struct TextLayout(DynamicSpriteFont Font, WrappedText Wrapped, CanvasRect Rect, float Top, float Step, float Unit)
{
    /// <summary>The left edge of line <paramref name="line"/>, placed by the alignment within the text's rectangle.</summary>
    public float LineX(int line, TextAlignment alignment)
    {
        var width = Wrapped.LineWidths[line] * Unit;
        return alignment switch
        {
            TextAlignment.Left => Rect.X,
            TextAlignment.Right => Rect.Right - width,
            _ => Rect.X + (Rect.Width - width) / 2,
        };
    }
}
