using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Scenes;

/// <summary>A rectangle on the canvas in layout units, for checking that what a scene shows fits and does not overlap.</summary>
internal readonly record struct LayoutBox(float Left, float Top, float Right, float Bottom)
{
    public static LayoutBox Of(Widget widget)
    {
        var (x, y, w, h) = widget.LayoutRect;
        return new LayoutBox(x, y, x + w, y + h);
    }

    /// <summary>
    /// Where a text's lines go: its rectangle's width, and as many line heights as it has lines, centred on
    /// the rectangle as the text is drawn; <paramref name="lines"/> defaults to its own line breaks.
    /// </summary>
    public static LayoutBox OfLines(Text text, int? lines = null)
    {
        var centre = text.Object.LayoutPosition;
        var scale = text.Object.WorldScale;
        var w = MathF.Abs(text.Size.X * scale.X);
        var h = (lines ?? text.Value.Split('\n').Length) * text.FontSize * MathF.Abs(scale.Y);
        return new LayoutBox(centre.X - w / 2, centre.Y - h / 2, centre.X + w / 2, centre.Y + h / 2);
    }

    /// <summary>The box moved in by the given distances, given in the units of <paramref name="space"/>'s own coordinates.</summary>
    public LayoutBox Inset(SceneObject space, float top, float bottom, float side)
    {
        var scale = space.WorldScale;
        return new LayoutBox(Left + side * scale.X, Top + top * scale.Y, Right - side * scale.X, Bottom - bottom * scale.Y);
    }

    // A hair of float noise from the scaled store is not an overlap.
    private const float SLACK = 0.01f;

    public bool Overlaps(LayoutBox other) =>
        Left < other.Right - SLACK && other.Left < Right - SLACK && Top < other.Bottom - SLACK && other.Top < Bottom - SLACK;

    public bool Inside(LayoutBox outer) =>
        Left >= outer.Left - SLACK && Right <= outer.Right + SLACK && Top >= outer.Top - SLACK && Bottom <= outer.Bottom + SLACK;

    public override string ToString() => $"({Left:0.#}, {Top:0.#})-({Right:0.#}, {Bottom:0.#})";
}
