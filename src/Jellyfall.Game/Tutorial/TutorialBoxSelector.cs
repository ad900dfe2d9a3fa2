using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Loop;

namespace Jellyfall.Tutorial;

/// <summary>
/// The touch target the tutorial lays over the answer box that catches the circled jelly: a press fires
/// the shot from that box, and after the item notices it also ends the tutorial.
/// </summary>
public sealed class TutorialBoxSelector : Component, IPointerHandler
{
    /// <summary>Up to this step a press only fires; past it (the finger placed after the item notices) a press also ends the tutorial.</summary>
    public const int LAST_POINTING_STEP = 8;

    public PlayBlocks playBlocks = null!;
    public PlayBlocksTutorial tutorial = null!;
    public bool isTouchable = true;

    /// <summary>The answer box the shot is fired from; set by the tutorial when it points at a box.</summary>
    public BoxSelector? boxSelector;

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        // The press goes to the box itself, so the box shows its press as it does for a direct touch.
        if (!isTouchable || boxSelector is null || !boxSelector.BombToTarget())
        {
            return;
        }

        Object.SetActive(false);
        if (tutorial.nowStep > LAST_POINTING_STEP)
        {
            tutorial.Next();
        }
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
    }
}
