/*
 * Tests two placed areas for overlap by their pair of shapes: circles by distance, boxes axis by
 * axis, a mixed pair by the box point nearest the circle. Comparisons are strict, so areas that
 * only touch do not overlap.
 */
using System.Numerics;

namespace Jellyfall.Platform.Physics;

/// <summary>A trigger area's shape placed in the world: a circle's centre and radius, or a box's centre and half size.</summary>
internal readonly record struct TriggerBounds(TriggerShape Shape, Vector2 Centre, Vector2 Half, float Radius)
{
    public bool Overlaps(in TriggerBounds other)
    {
        if (Shape == TriggerShape.Circle && other.Shape == TriggerShape.Circle)
        {
            var r = Radius + other.Radius;
            return Vector2.DistanceSquared(Centre, other.Centre) < r * r;
        }

        if (Shape == TriggerShape.Box && other.Shape == TriggerShape.Box)
        {
            return MathF.Abs(Centre.X - other.Centre.X) < Half.X + other.Half.X
                && MathF.Abs(Centre.Y - other.Centre.Y) < Half.Y + other.Half.Y;
        }

        var (circle, box) = Shape == TriggerShape.Circle ? (this, other) : (other, this);
        // Needs a non-negative Half, which TriggerArea.Bounds ensures. A box of half size 1 at the
        // origin and a circle at (3, 0) give (1, 0), so the radius must exceed 2.
        var nearest = Vector2.Clamp(circle.Centre, box.Centre - box.Half, box.Centre + box.Half);
        return Vector2.DistanceSquared(nearest, circle.Centre) < circle.Radius * circle.Radius;
    }
}
