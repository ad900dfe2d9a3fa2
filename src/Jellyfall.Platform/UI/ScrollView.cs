using System.Numerics;

namespace Jellyfall.Platform.UI;

/// <summary>
/// A horizontal scroll view: a viewport widget whose <see cref="Content"/> moves sideways while the pointer
/// drags, and glides on by inertia afterwards, slowing by <see cref="DecelerationRate"/> per second.
/// </summary>
public sealed class ScrollView : Widget, IDragHandler
{
    private bool _dragging;
    private Vector2 _lastContentPosition;

    public ScrollView() => RaycastTarget = true;

    public Scene.SceneObject? Content { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in layout units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>The content's lowest and highest x: dragging and gliding stop there. Unbounded by default.</summary>
    public (float Min, float Max) HorizontalBounds { get; set; } = (float.NegativeInfinity, float.PositiveInfinity);

    public void StopMovement() => Velocity = Vector2.Zero;

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        Velocity = Vector2.Zero;
        _lastContentPosition = Content?.LocalPosition ?? Vector2.Zero;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (Content is null)
        {
            return;
        }

        MoveContentBy(e.Delta.X / Content.Parent!.WorldScale.X);
    }

    void IDragHandler.OnEndDrag(PointerEvent e) => _dragging = false;

    /// <returns>Whether a bound stopped the move.</returns>
    private bool MoveContentBy(float dx)
    {
        var position = Content!.LocalPosition;
        var wanted = position.X + dx;
        var x = Math.Clamp(wanted, HorizontalBounds.Min, HorizontalBounds.Max);
        Content.LocalPosition = new Vector2(x, position.Y);
        return x != wanted;
    }

    // Hidden mid-drag, the view no longer hears the drag end; it must not stay dragging once shown again.
    protected internal override void OnDisabled() => _dragging = false;

    protected internal override void OnLateFrame()
    {
        if (Content is null)
        {
            return;
        }

        var dt = Engine.Clock.UnscaledDeltaTime;
        if (_dragging)
        {
            // The finger's speed, smoothed so the latest frames weigh most; holding still lets it fall.
            if (dt > 0)
            {
                var moved = (Content.LocalPosition - _lastContentPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, moved, Math.Min(1f, dt * 10));
            }

            _lastContentPosition = Content.LocalPosition;
            return;
        }

        if (!Inertia)
        {
            Velocity = Vector2.Zero;
            return;
        }

        if (Velocity == Vector2.Zero || dt <= 0)
        {
            return;
        }

        var stopped = MoveContentBy(Velocity.X * dt);
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (stopped || Velocity.Length() < 1f)
        {
            Velocity = Vector2.Zero;
        }
    }
}
