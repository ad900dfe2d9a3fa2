namespace Jellyfall.Play.Results;

/// <summary>One heart icon of the hearts display.</summary>
public sealed class Heart : Component
{
    public const string LOST_HEART = "LostHeart";

    /// <summary>The icon's animation controller; taken from the icon's own object when first needed.</summary>
    public Animator? animator;

    private Animator _animator => animator ??= Object.RequireComponent<Animator>();

    public void LostHeart() => _animator.Play(LOST_HEART);

    /// <summary>Back to the full heart.</summary>
    public void init() => _animator.Rewind();
}
