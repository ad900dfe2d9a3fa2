namespace Jellyfall.Play.Jelly;

/// <summary>On leaving its state, hides the jelly's bubble (the "Bubble" of the animated jelly itself).</summary>
public sealed class ReleaseBubble : StateBehaviour
{
    public const string PART_NAME = "Bubble";

    public override void OnStateExit(Animator animator) => HidePart(animator, PART_NAME);

    /// <summary>Looks in the animated object's own tree, so another jelly's part is never hidden.</summary>
    internal static void HidePart(Animator animator, string name)
    {
        var part = animator.Object.FindDescendant(name);
        if (part is { ActiveSelf: true })
        {
            part.SetActive(false);
        }
    }
}
