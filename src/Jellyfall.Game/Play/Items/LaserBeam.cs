using Jellyfall.Play.Loop;

namespace Jellyfall.Play.Items;

/// <summary>A beam drawn as a line that grows from its origin towards its destination, then hides itself.</summary>
public sealed class LaserBeam : Component
{
    public LineRenderer lineRenderer = null!;
    public SceneObject origin = null!;
    public SceneObject destination = null!;

    /// <summary>Number of frames the beam takes to grow.</summary>
    public float lineDrawSpeed = 6f;

    /// <summary>Growth progress 0..1.</summary>
    public float counter;

    /// <summary>The loop's field, for its target.</summary>
    public IFieldTarget playBlocks = null!;

    /// <summary>Points the beam from itself at the current target jelly, if there is one.</summary>
    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void Shoot()
    {
        var target = playBlocks.lastBlockObject;
        if (target is null)
        {
            return;
        }

        lineRenderer.Start = Vector2.Zero;
        lineRenderer.End = target.Object.WorldPosition - Object.WorldPosition;
    }

    protected override void OnStarted() => lineRenderer.Start = Vector2.Zero;

    protected override void OnEnabled() => counter = 0f;

    protected override void OnFrame()
    {
        if (counter >= 1f)
        {
            return;
        }

        counter = MathF.Min(counter + (1f / lineDrawSpeed), 1f);
        lineRenderer.End = (destination.LocalPosition - origin.LocalPosition) * counter;
        if (counter >= 1f)
        {
            Object.SetActive(false);
        }
    }
}
