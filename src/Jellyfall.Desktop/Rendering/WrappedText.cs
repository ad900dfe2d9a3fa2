namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// A text's lines for one value, font size and wrap width, kept until one of them changes. Widths are in
/// pixels of that font size: a text that grows or shrinks keeps its wrap width in font pixels while its
/// raster size stays on one step, so its lines are reused frame after frame.
/// </summary>
internal sealed class WrappedText
{
    // Float noise of a scale animation changes the width by far less than this; a wrap decision at such
    // a width is invisible either way.
    private const float WIDTH_TOLERANCE = 0.01f;

    public string Value { get; set; } = "";

    public float MaxPixels { get; set; } = -1;

    public int PixelSize { get; set; }

    public List<string> Lines { get; } = new();

    /// <summary>The factor the lines are drawn at so the widest word fits whole (see <see cref="TextWrapper"/>).</summary>
    public float Shrink { get; set; } = 1;

    /// <summary>Each line's width in font pixels.</summary>
    public List<float> LineWidths { get; } = new();

    public bool Fits(string value, float maxPixels, int pixelSize) =>
        PixelSize == pixelSize
        && MathF.Abs(MaxPixels - maxPixels) <= WIDTH_TOLERANCE
        && string.Equals(Value, value, StringComparison.Ordinal);
}
