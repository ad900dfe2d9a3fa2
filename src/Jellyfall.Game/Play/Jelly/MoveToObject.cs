using Jellyfall.Play.Loop;

namespace Jellyfall.Play.Jelly;

/// <summary>
/// Flies a bubble shot to its target, closing a growing share of the remaining distance each physics step,
/// then hides its picture and removes the shot after the configured delays.
/// </summary>
public sealed class MoveToObject : Component
{
    public SceneObject? targetObject;

    /// <summary>Number of physics steps the approach takes.</summary>
    public float speed;

    /// <summary>Approach progress 0..1.</summary>
    public float counter;

    /// <summary>Seconds after arrival until the picture is hidden; negative: never.</summary>
    public float imageDeactiveTerm;

    public float imageDeactiveCount;

    /// <summary>Seconds after arrival (and after the picture is hidden) until the shot is removed; negative: never.</summary>
    public float destroyTerm;

    public float destroyTermCount;

    /// <summary>The shot's picture (template part).</summary>
    public Picture image = null!;

    /// <summary>The loop that fired the shot; told when the shot is lost so touches work again.</summary>
    public PlayBlocks playBlocks = null!;

    protected override void OnPhysicsStep()
    {
        // A hidden target can never be met, so it counts as gone, like a removed one.
        if (targetObject is null || targetObject.IsDestroyed || !targetObject.ActiveInHierarchy)
        {
            playBlocks.ShotEnded();
            Object.Destroy();
            return;
        }

        if (counter < 1f)
        {
            counter = MathF.Min(counter + (1f / speed), 1f);
            var position = Object.WorldPosition;
            Object.WorldPosition = position + ((targetObject.WorldPosition - position) * counter);
            return;
        }

        if (image.Enabled && imageDeactiveTerm >= 0f)
        {
            if (imageDeactiveCount >= imageDeactiveTerm)
            {
                image.Enabled = false;
            }

            imageDeactiveCount += Clock.DeltaTime;
            return;
        }

        if (destroyTerm >= 0f)
        {
            if (destroyTermCount >= destroyTerm)
            {
                Object.Destroy();
                return;
            }

            destroyTermCount += Clock.DeltaTime;
        }
    }
}
