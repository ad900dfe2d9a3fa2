/*
 * Builds outlines as new SKPath objects that the caller owns and must dispose; nothing is drawn
 * here. Star computes its corners and passes them to RoundedPolygon, while Polar samples a curve
 * and Merge joins finished paths. Coordinates follow the canvas, with y growing downwards.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>Path builders for the soft silhouettes used throughout the kit.</summary>
internal static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath RoundRect(SKRect box, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(box, radius, radius);
        return path;
    }

    /// <summary>A polygon whose corners are replaced by arcs of the given radius.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> corners, float radius)
    {
        var path = new SKPath();
        var n = corners.Count;
        // Starting halfway along the last edge lets the first corner be rounded like the others: a
        // square listed clockwise from 0, 0 to 10, 10 starts at 0, 5. An empty list fails here, at
        // corners[n - 1].
        var start = Mid(corners[n - 1], corners[0]);
        path.MoveTo(start);
        for (var i = 0; i < n; i++)
        {
            // The midpoint only gives the direction; the arc stops where it touches the next edge.
            // On a right angle, a radius above half the edge would overshoot the midpoint.
            path.ArcTo(corners[i], Mid(corners[i], corners[(i + 1) % n]), radius);
        }

        path.Close();
        return path;
    }

    /// <summary>A closed curve given by its radius at each angle (0 = up, clockwise), sampled finely.</summary>
    public static SKPath Polar(float cx, float cy, Func<float, float> radiusAt, int steps = 360)
    {
        var path = new SKPath();
        for (var i = 0; i < steps; i++)
        {
            var a = i * MathF.Tau / steps;
            var r = radiusAt(a);
            // Sine for x and minus cosine for y put angle 0 at the top; a quarter turn lands at cx
            // + r, cy.
            var p = new SKPoint(cx + (r * MathF.Sin(a)), cy - (r * MathF.Cos(a)));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        return path;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float roundness)
    {
        var corners = Enumerable.Range(0, points * 2).Select(i =>
        {
            var a = i * MathF.PI / points;
            // Even corners are tips and odd ones waists: 4 points give 8 corners, 45 degrees
            // apart.
            var r = i % 2 == 0 ? outer : inner;
            return new SKPoint(cx + (r * MathF.Sin(a)), cy - (r * MathF.Cos(a)));
        }).ToList();
        return RoundedPolygon(corners, roundness);
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 100f;
        var path = new SKPath();
        path.MoveTo(cx, cy + (40 * s));
        path.CubicTo(cx - (10 * s), cy + (32 * s), cx - (50 * s), cy + (8 * s), cx - (48 * s), cy - (18 * s));
        path.CubicTo(cx - (46 * s), cy - (44 * s), cx - (12 * s), cy - (50 * s), cx, cy - (26 * s));
        path.CubicTo(cx + (12 * s), cy - (50 * s), cx + (46 * s), cy - (44 * s), cx + (48 * s), cy - (18 * s));
        path.CubicTo(cx + (50 * s), cy + (8 * s), cx + (10 * s), cy + (32 * s), cx, cy + (40 * s));
        path.Close();
        return path;
    }

    /// <summary>The union of several outlines; the parts stay owned by the caller.</summary>
    public static SKPath Merge(IEnumerable<SKPath> parts)
    {
        var merged = new SKPath();
        foreach (var part in parts)
        {
            var next = merged.Op(part, SKPathOp.Union);
            // Op returns a new path, so the previous result is released each round. With no parts
            // the result is an empty path.
            merged.Dispose();
            merged = next;
        }

        return merged;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
}
