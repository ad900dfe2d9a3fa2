using Jellyfall.Play.Loop;

namespace Jellyfall.Play.AnswerRow;

/// <summary>
/// One answer box. Open: its face shows and touches are ignored. Hidden: its face is covered and a touch
/// fires a bubble shot at the current target jelly.
/// </summary>
public sealed class BoxSelector : Component, IPointerHandler
{
    public const string TOUCH = "Touch";

    private static readonly object _lock = new();

    /// <summary>The box's number 0..4, the answer index of its face.</summary>
    public int index = -1;

    public PlayBlocks playBlocks = null!;

    /// <summary>The shot picture of this box's face, given to every shot fired from it.</summary>
    public string? bomb;

    /// <summary>The face picture; fill 1 shows the face, 0 covers it.</summary>
    public Picture jellyImage = null!;

    /// <summary>The box is hidden and accepts touches.</summary>
    public bool isTouchable;

    /// <summary>The box's own animation controller, taken when the box starts.</summary>
    public Animator animator = null!;

    /// <summary>A player touched the box (whether or not it fires): what a record of the player's moves hears.</summary>
    public event Action<BoxSelector>? Touched;

    /// <summary>Fires a shot when the box is hidden and no shot is in flight; true when it fired.</summary>
    public bool BombToTarget()
    {
        lock (_lock)
        {
            if (!isTouchable || !playBlocks.Field.enableTouchBlock)
            {
                return false;
            }

            playBlocks.PlaySelectedBox(this);
            animator.Rewind();
            animator.Play(TOUCH);
            return true;
        }
    }

    /// <summary>Hidden (true) or open (false); a box that is not shown keeps its state.</summary>
    public void BlindBox(bool isBlind)
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        if (jellyImage.Color.A < 1f)
        {
            jellyImage.Color = jellyImage.Color.WithAlpha(1f);
        }

        isTouchable = isBlind;
        jellyImage.FillAmount = isBlind ? 0f : 1f;
    }

    public void ShowAllJelly() => jellyImage.FillAmount = 1f;

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void JellyImageBoxAlpha(float f)
    {
        jellyImage.Color = jellyImage.Color.WithAlpha(f);
        jellyImage.FillAmount = 1f;
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        Touched?.Invoke(this);
        BombToTarget();
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
    }

    protected override void OnStarted() => animator ??= Object.RequireComponent<Animator>();
}
