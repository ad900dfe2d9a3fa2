namespace Jellyfall.Testing.Demo;

/// <summary>Falls at a fixed speed and starts again at the top once it has left the bottom.</summary>
public sealed class FallingLoop : Component
{
    public float speed = 1.5f;
    public float topY = 5f;
    public float bottomY = -5f;

    protected override void OnPhysicsStep()
    {
        var position = Object.LocalPosition - new Vector2(0, speed * Clock.DeltaTime);
        Object.LocalPosition = position.Y < bottomY ? new Vector2(position.X, topY) : position;
    }
}
