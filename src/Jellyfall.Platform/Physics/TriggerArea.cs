using System.Numerics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.Physics;

/// <summary>
/// A circle or box area on an object, in world units around the object's world position (scaled with it).
/// Each physics step the engine tells every component of the object when another area starts or stops
/// overlapping this one. Only enabled areas on shown objects take part.
/// </summary>
public sealed class TriggerArea : Component
{
    private static int _nextId;

    /// <summary>Tells areas apart in trigger pairs, also two areas on one object.</summary>
    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    public TriggerShape Shape { get; set; } = TriggerShape.Circle;

    /// <summary>Radius of a circle, in world units before scaling.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Width and height of a box, in world units before scaling.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool Overlaps(TriggerArea other) => Bounds().Overlaps(other.Bounds());

    protected internal override void OnEnabled() => Engine.Triggers.Register(this);

    protected internal override void OnDisabled() => Object.Engine?.Triggers.Unregister(this);

    /// <summary>Where the area is now, in world units; the trigger system takes it once per physics step.</summary>
    internal TriggerBounds Bounds()
    {
        var scale = Object.WorldScale;
        var centre = Object.WorldPosition + Offset * scale;
        var half = Size * scale / 2;
        var radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return new TriggerBounds(Shape, centre, new Vector2(MathF.Abs(half.X), MathF.Abs(half.Y)), radius);
    }
}
