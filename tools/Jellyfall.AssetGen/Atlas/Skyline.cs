namespace Jellyfall.AssetGen.Atlas;

/// <summary>
/// The top edge of what is placed on a page so far, as level segments from left to right. A rectangle goes
/// where its bottom edge ends highest up (leftmost among equals), resting on the segments under it, so the
/// gaps a row of shorter sprites leaves beside a tall one are filled instead of wasted.
/// </summary>
internal sealed class Skyline
{
    private readonly List<(int X, int Width, int Top)> _segments;
    private readonly int _width;
    private readonly int _height;

    public Skyline(int width, int height)
    {
        (_width, _height) = (width, height);
        _segments = [(0, width, 0)];
    }

    /// <summary>Places a rectangle; false when it does not fit on the page any more.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (-1, -1);
        var bestBottom = int.MaxValue;
        foreach (var (left, _, _) in _segments)
        {
            if (left + width > _width)
            {
                break;
            }

            var top = TopUnder(left, width);
            if (top + height < bestBottom)
            {
                (bestBottom, x, y) = (top + height, left, top);
            }
        }

        if (bestBottom > _height)
        {
            return false;
        }

        Raise(x, width, bestBottom);
        return true;
    }

    private int TopUnder(int left, int width) =>
        _segments.Where(s => s.X < left + width && s.X + s.Width > left).Max(s => s.Top);

    private void Raise(int left, int width, int top)
    {
        var right = left + width;
        var raised = new List<(int X, int Width, int Top)>();
        foreach (var s in _segments)
        {
            if (s.X < left)
            {
                raised.Add((s.X, Math.Min(s.Width, left - s.X), s.Top));
            }

            if (s.X + s.Width > right)
            {
                var from = Math.Max(s.X, right);
                raised.Add((from, s.X + s.Width - from, s.Top));
            }
        }

        raised.Add((left, width, top));
        raised.Sort((a, b) => a.X.CompareTo(b.X));
        _segments.Clear();
        foreach (var s in raised)
        {
            if (_segments.Count > 0 && _segments[^1].Top == s.Top)
            {
                _segments[^1] = (_segments[^1].X, _segments[^1].Width + s.Width, s.Top);
            }
            else
            {
                _segments.Add(s);
            }
        }
    }
}
