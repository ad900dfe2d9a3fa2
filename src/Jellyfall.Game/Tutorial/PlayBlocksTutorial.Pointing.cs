using Jellyfall.Play.AnswerRow;

namespace Jellyfall.Tutorial;

/// <summary>The tutorial's pointing at the box that catches the target, and the watcher of the double jelly.</summary>
public sealed partial class PlayBlocksTutorial
{
    private const float WATCH_SECONDS = 0.1f;

    private Sequence? _changeWatcher;

    /// <summary>
    /// Circles the target jelly and points the finger and the touch target at a box: the target's own box for
    /// a normal jelly, otherwise the first other covered box.
    /// </summary>
    public void ShowNormalJellySelectedInformation(bool isNormalJelly)
    {
        var target = _field.lastBlockObject;
        if (target is null)
        {
            return;
        }

        tutorialNotice.SetActive(false);
        var f = target.block.touchValue;
        lastSelectedIndexOfJelly = f;
        tutorialBlockSelector.LayoutPosition = target.Object.LayoutPosition;
        tutorialBlockSelector.SetActive(true);
        _placeTouchNoticeAwayFrom(tutorialBlockSelector.LayoutPosition);
        tutorialTouchNotice.SetActive(true);

        var box = isNormalJelly ? playBlocks.touchZone.GetTouchBlock(f) : _otherCoveredBox(f);
        var touchTarget = TouchTarget;
        touchTarget.Object.LayoutPosition = box.Object.LayoutPosition;
        touchTarget.Object.SetActive(true);
        touchTarget.boxSelector = box;
        touchTarget.isTouchable = true;

        var finger = TouchFinger;
        finger.LayoutPosition = new Vector2(box.Object.LayoutPosition.X, finger.LayoutPosition.Y);
        finger.SetActive(true);
        playBlocks.AllowShots();
    }

    /// <summary>Advances once the double jelly's first hit has given it its second face.</summary>
    private IEnumerator<Wait> CheckIsChangedJelly()
    {
        yield return Wait.ForSeconds(WATCH_SECONDS);
        while (_field.lastBlockObject is not { } target || target.block.touchValue == lastSelectedIndexOfJelly)
        {
            yield return Wait.ForSeconds(WATCH_SECONDS);
        }

        _changeWatcher = null;
        Next();
    }

    /// <summary>The first covered box in index order other than <paramref name="face"/>; the last one looked at if none is covered.</summary>
    private BoxSelector _otherCoveredBox(int face)
    {
        BoxSelector? box = null;
        for (var i = 0; i < TouchZone.BOX_COUNT; i++)
        {
            if (i == face)
            {
                continue;
            }

            box = playBlocks.touchZone.GetTouchBlock(i);
            if (box.isTouchable)
            {
                break;
            }
        }

        return box!;
    }

    private void _placeTouchNoticeAwayFrom(Vector2 circle)
    {
        if (touchNoticeSpots.Length == 0)
        {
            return;
        }

        touchNoticePanel.LayoutPosition = touchNoticeSpots.MaxBy(spot => Vector2.Distance(spot, circle));
    }
}
