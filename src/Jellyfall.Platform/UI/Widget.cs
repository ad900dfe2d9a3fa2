using System.Numerics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// Something drawn in a rectangle centred on its object, sized in layout units (scaled with the object).
/// A widget that is a raycast target takes pointer events over its rectangle, blocking what lies under it.
/// </summary>
public abstract class Widget : Component
{
    public Vector2 Size { get; set; } = new(100, 100);

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; }

    /// <summary>The rectangle on the canvas: left, top, width, height in layout units.</summary>
    public (float X, float Y, float Width, float Height) LayoutRect
    {
        get
        {
            var centre = Object.LayoutPosition;
            var scale = Object.WorldScale;
            var w = MathF.Abs(Size.X * scale.X);
            var h = MathF.Abs(Size.Y * scale.Y);
            return (centre.X - w / 2, centre.Y - h / 2, w, h);
        }
    }

    public bool Contains(Vector2 layoutPoint)
    {
        var (x, y, w, h) = LayoutRect;
        return layoutPoint.X >= x && layoutPoint.X <= x + w && layoutPoint.Y >= y && layoutPoint.Y <= y + h;
    }
}
