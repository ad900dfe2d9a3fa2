namespace Jellyfall.Platform.Animation;

/// <summary>Game logic attached to an animation state; told when the animator leaves that state.</summary>
public abstract class StateBehaviour
{
    public abstract void OnStateExit(Animator animator);
}
