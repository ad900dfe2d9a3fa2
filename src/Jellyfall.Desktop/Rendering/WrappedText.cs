namespace Jellyfall.Desktop.Rendering;

/// <summary>A text's lines for one value, width and font size, kept until one of them changes.</summary>
internal sealed class WrappedText
{
    public string Value { get; set; } = "";

    public float Width { get; set; } = -1;

    public int PixelSize { get; set; }

    public List<string> Lines { get; } = new();

    /// <summary>Each line's width in canvas units.</summary>
    public List<float> LineWidths { get; } = new();

    public bool Fits(string value, float width, int pixelSize) =>
        PixelSize == pixelSize && Width == width && string.Equals(Value, value, StringComparison.Ordinal);
}
