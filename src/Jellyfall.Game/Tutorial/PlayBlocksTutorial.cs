using Jellyfall.Core;
using Jellyfall.Play.Loop;

namespace Jellyfall.Tutorial;

/// <summary>
/// Guides the first Basic level. Once its four jellies stand on the field it circles one target after
/// another, explains the jelly's kind and points at the box that catches it, then introduces the skull and
/// snow items. Outside that level it hides itself and does nothing.
/// </summary>
public sealed partial class PlayBlocksTutorial : Component, IPlayBlocksTutorial
{
    public const string START_FINGER = "finger_0";
    public const string TOUCH_FINGER = "finger_1";
    public const string TOUCH_TARGET = "BoxOverride";

    public PlayBlocks playBlocks = null!;

    /// <summary>The start notice: its text, a button (bound to <see cref="Next"/>) and "finger_0" pointing at it.</summary>
    public SceneObject tutorialNotice = null!;

    /// <summary>The touch notice: its text, "finger_1" and the touch target "BoxOverride".</summary>
    public SceneObject tutorialTouchNotice = null!;

    /// <summary>The circle put on the current target jelly.</summary>
    public SceneObject tutorialBlockSelector = null!;

    public SceneObject turorialItemSkullNotice = null!;
    public SceneObject turorialSnowSkullNotice = null!;

    /// <summary>Covers the screen behind the item notices.</summary>
    public SceneObject tutorialBlinder = null!;

    public TutorialShow tutorialShow = null!;

    /// <summary>Covers the item buttons from the moment the field freezes.</summary>
    public SceneObject itemBlinder = null!;

    /// <summary>The target jelly's answer position when the finger was last placed.</summary>
    public int lastSelectedIndexOfJelly = -1;

    /// <summary>The touch notice's text panel, which stands on whichever spot lies farther from the circled jelly.</summary>
    public SceneObject touchNoticePanel = null!;

    /// <summary>Layout positions the touch notice's panel can stand on.</summary>
    public Vector2[] touchNoticeSpots = [];

    private Button? _startButton;

    // What the tutorial reads of the field: the target.
    private IFieldTarget _field => playBlocks.Field;

    private TutorialBoxSelector? _touchTarget;

    public int nowStep { get; set; }

    private Button StartButton => _startButton ??= tutorialNotice.GetComponentInChildren<Button>(includeHidden: true)
        ?? throw new InvalidOperationException($"'{tutorialNotice.Path}' has no button.");

    private SceneObject StartFinger => _part(tutorialNotice, START_FINGER);

    private SceneObject TouchFinger => _part(tutorialTouchNotice, TOUCH_FINGER);

    private TutorialBoxSelector TouchTarget => _touchTarget ??= _part(tutorialTouchNotice, TOUCH_TARGET).RequireComponent<TutorialBoxSelector>();

    /// <summary>Back to step 0 with nothing of an earlier run on screen; shown only in the tutorial level.</summary>
    public void initialization()
    {
        nowStep = 0;
        lastSelectedIndexOfJelly = -1;
        // A retry in the middle of the tutorial must not keep watching the jelly of the earlier run.
        StopSequence(_changeWatcher);
        _changeWatcher = null;
        tutorialNotice.SetActive(false);
        tutorialTouchNotice.SetActive(false);
        tutorialBlockSelector.SetActive(false);
        turorialItemSkullNotice.SetActive(false);
        turorialSnowSkullNotice.SetActive(false);
        tutorialBlinder.SetActive(false);
        itemBlinder.SetActive(false);
        Object.SetActive(LevelChoice.IsTutorial());
    }

    /// <summary>A new target jelly was chosen.</summary>
    public void StartTutorial() => Next();

    /// <summary>The buttons of the start, skull and snow notices.</summary>
    public void Next()
    {
        nowStep += 1;
        Step(nowStep);
    }

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public int GetNowStep() => nowStep;

    public void Step(int step)
    {
        if (!LevelChoice.IsTutorial() || playBlocks is null)
        {
            return;
        }

        switch (step)
        {
            case 1:
                playBlocks.HoldShots();
                StartButton.Interactable = false;
                StartFinger.SetActive(false);
                tutorialNotice.SetActive(true);
                break;
            case 2:
                playBlocks.StopBlockDrop();
                itemBlinder.SetActive(true);
                StartButton.Interactable = true;
                StartFinger.SetActive(true);
                break;
            case 3:
                tutorialShow.SetTouchNoticeNomallyJelly();
                ShowNormalJellySelectedInformation(true);
                break;
            case 4:
                tutorialShow.SetTouchNoticeChangeJelly();
                ShowNormalJellySelectedInformation(true);
                StopSequence(_changeWatcher);
                _changeWatcher = StartSequence(CheckIsChangedJelly());
                break;
            case 5:
                tutorialShow.SetTouchNoticeChangeJellyAfterBomb();
                ShowNormalJellySelectedInformation(true);
                break;
            case 6:
                tutorialShow.SetTouchNoticePoolJelly();
                ShowNormalJellySelectedInformation(false);
                break;
            case 7:
                tutorialBlinder.SetActive(true);
                tutorialBlockSelector.SetActive(false);
                tutorialTouchNotice.SetActive(false);
                turorialItemSkullNotice.SetActive(true);
                break;
            case 8:
                tutorialBlockSelector.SetActive(false);
                turorialItemSkullNotice.SetActive(false);
                turorialSnowSkullNotice.SetActive(true);
                break;
            case 9:
                tutorialBlinder.SetActive(false);
                turorialSnowSkullNotice.SetActive(false);
                tutorialShow.SetTouchNoticeNomallyJelly();
                ShowNormalJellySelectedInformation(true);
                break;
            case 10:
                Object.SetActive(false);
                break;
        }
    }

    protected override void OnStarted()
    {
        playBlocks.SetTurorial(this);
        playBlocks.ChangedJellyPublisher += StartTutorial;
        initialization();
    }

    private static SceneObject _part(SceneObject notice, string name) =>
        notice.FindDescendant(name) ?? throw new InvalidOperationException($"'{notice.Path}' has no \"{name}\".");
}
