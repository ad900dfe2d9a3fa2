namespace Jellyfall.Platform.UI;

/// <summary>A text in its rectangle: lines wrap at the rectangle's width and are centred vertically in it.</summary>
public sealed class Text : Widget
{
    public string Value { get; set; } = "";

    /// <summary>Line height in layout units.</summary>
    public float FontSize { get; set; } = 36;

    /// <summary>The outline colour; null draws no outline.</summary>
    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 3;

    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;
}
