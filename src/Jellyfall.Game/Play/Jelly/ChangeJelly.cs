namespace Jellyfall.Play.Jelly;

/// <summary>On leaving its state, hides the double jelly's chain mark ("ChangeMark" of the animated jelly).</summary>
public sealed class ChangeJelly : StateBehaviour
{
    public const string PART_NAME = "ChangeMark";

    public override void OnStateExit(Animator animator) => ReleaseBubble.HidePart(animator, PART_NAME);
}
