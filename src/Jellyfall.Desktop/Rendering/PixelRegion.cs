using Microsoft.Xna.Framework;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// The part of a canvas some elements cover, as rectangles of its pixels that do not overlap (so a picture laid
/// on each of them touches no pixel twice). Rectangles that overlap are merged into their bounds; once the
/// region covers most of the canvas it becomes the whole of it, which is cheaper to treat as one.
/// </summary>
internal sealed class PixelRegion
{
    /// <summary>Pixels added around each rectangle, for filtering and antialiased edges.</summary>
    private const int MARGIN = 2;

    /// <summary>A region this much of the canvas or more is the whole canvas.</summary>
    private const float WHOLE_SHARE = 0.6f;

    /// <summary>More rectangles than this are not worth keeping apart.</summary>
    private const int MAX_RECTANGLES = 16;

    private readonly List<Rectangle> _rectangles = new();
    private Point _size;

    public IReadOnlyList<Rectangle> Rectangles => _rectangles;

    /// <summary>The region is the whole canvas.</summary>
    public bool IsWhole { get; private set; }

    public bool IsEmpty => _rectangles.Count == 0;

    /// <summary>Empties the region, for a canvas of <paramref name="size"/> pixels.</summary>
    public void Clear(Point size)
    {
        _size = size;
        _rectangles.Clear();
        IsWhole = false;
    }

    /// <summary>Adds a rectangle in canvas units, drawn at <paramref name="scale"/> pixels per unit.</summary>
    public void Add(CanvasRect area, float scale)
    {
        if (IsWhole)
        {
            return;
        }

        var (left, right) = Ordered(area.X * scale, area.Right * scale);
        var (top, bottom) = Ordered(area.Y * scale, area.Bottom * scale);
        if (!float.IsFinite(left) || !float.IsFinite(right) || !float.IsFinite(top) || !float.IsFinite(bottom))
        {
            MakeWhole();
            return;
        }

        var (x0, y0) = (Floor(left) - MARGIN, Floor(top) - MARGIN);
        var (x1, y1) = (Floor(MathF.Ceiling(right)) + MARGIN, Floor(MathF.Ceiling(bottom)) + MARGIN);
        Add(new Rectangle(x0, y0, x1 - x0, y1 - y0));
    }

    /// <summary>Adds a rectangle of pixels (as <see cref="Bounds"/> gives), cut to the canvas.</summary>
    public void Add(Rectangle pixels)
    {
        pixels = Rectangle.Intersect(pixels, new Rectangle(Point.Zero, _size));
        if (!IsWhole && pixels.Width > 0 && pixels.Height > 0)
        {
            Merge(pixels);
        }
    }

    /// <summary>The one rectangle that holds the whole region; empty for an empty region.</summary>
    public Rectangle Bounds()
    {
        var bounds = Rectangle.Empty;
        foreach (var rectangle in _rectangles)
        {
            bounds = bounds.IsEmpty ? rectangle : Rectangle.Union(bounds, rectangle);
        }

        return bounds;
    }

    /// <summary>Makes the region the whole canvas: for an element whose extent is not known.</summary>
    public void MakeWhole()
    {
        _rectangles.Clear();
        _rectangles.Add(new Rectangle(Point.Zero, _size));
        IsWhole = true;
    }

    private void Merge(Rectangle added)
    {
        // Whatever the added one overlaps joins it, and the grown rectangle may overlap more.
        for (var i = _rectangles.Count - 1; i >= 0; i--)
        {
            if (_rectangles[i].Intersects(added))
            {
                added = Rectangle.Union(added, _rectangles[i]);
                _rectangles.RemoveAt(i);
                i = _rectangles.Count;
            }
        }

        _rectangles.Add(added);
        long area = 0;
        foreach (var rectangle in _rectangles)
        {
            area += (long)rectangle.Width * rectangle.Height;
        }

        if (_rectangles.Count > MAX_RECTANGLES || area >= WHOLE_SHARE * _size.X * _size.Y)
        {
            MakeWhole();
        }
    }

    private static (float Low, float High) Ordered(float a, float b) => a <= b ? (a, b) : (b, a);

    private static int Floor(float pixel) => (int)MathF.Floor(Math.Clamp(pixel, -1e6f, 1e6f));
}
