/*
 * Float geometry in canvas units, which callers scale to pixels.
 */
namespace Jellyfall.Desktop.Rendering;

/// <summary>A rectangle in canvas units: left, top, width, height.</summary>
internal readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    /// <summary>
    /// Growing (10, 10, 4, 0) by 2 gives (8, 8, 8, 4), so a flat box gains height.
    /// </summary>
    public CanvasRect Grown(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public static CanvasRect From((float X, float Y, float Width, float Height) rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
