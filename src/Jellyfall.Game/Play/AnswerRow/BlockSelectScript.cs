namespace Jellyfall.Play.AnswerRow;

/// <summary>On leaving its state, resets the animator's "BlockNumber" parameter to 0.</summary>
public sealed class BlockSelectScript : StateBehaviour
{
    public const string BLOCK_NUMBER = "BlockNumber";

    public override void OnStateExit(Animator animator) => animator.SetInteger(BLOCK_NUMBER, 0);
}
