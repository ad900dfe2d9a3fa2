using Jellyfall.Core;

namespace Jellyfall.Play.Flow;

/// <summary>The play scene's opening sequence, the moves between levels and scenes, the back key and app pauses.</summary>
public sealed partial class PlayZone
{
    public const string START_COUNT = "StartCount";

    private const float POLL_SECONDS = 0.1f;

    /// <summary>The opening sequence's reveal states of <see cref="blockSelectAnimator"/>, one per answer box, in box order.</summary>
    public static readonly IReadOnlyList<string> RevealStates = ["BlockSelectOne", "BlockSelectTwo", "BlockSelectThree", "BlockSelectFour", "BlockSelectFive"];

    public void RetryGame() => StartGame();

    /// <summary>The success popup's next button: the start popup of the following level.</summary>
    public void GoNextStage()
    {
        if (level >= StageObject.LEVEL_COUNT)
        {
            return;
        }

        menu.Initialize();
        level += 1;
        LevelChoice.SetLevel(level);
        SetEnviroment();
        // The finished level's covers would hint at answers the next level does not have.
        touchZone.OpenAllBoxes();
        popUpStart.SetActive(true);
    }

    /// <summary>One more try after a lost level, for one meat item, once per level.</summary>
    public void PlayOneMore()
    {
        if (_usedOneMoreItem)
        {
            _showAlert(ONLY_ONCE);
            return;
        }

        if (!GameController.GetInstance().resourceHandler.SpendMeat(1))
        {
            _showAlert(NO_ITEM);
            return;
        }

        SetAllPopupDeactive();
        _usedOneMoreItem = true;
        menu.OneMoreHeart();
        PlayPause(true);
        // Playing again before the loop continues: a continued level with nothing left ends at once.
        isPlaying = true;
        blockHandler.PlayOneMore();
    }

    public void HomeButton() => _leaveTo(MAIN_SCENE_POSITION);

    /// <summary>Unlimited play returns to the main scene, every other kind to the level selection before this scene.</summary>
    public void BackButton() =>
        _leaveTo(stage == ContractsTables.STAGE_KIND_UNLIMINT ? MAIN_SCENE_POSITION : Engine.Scenes.PositionOf(SceneNames.PLAY_ZONE) - 1);

    protected override void OnFrame()
    {
        if (!Engine.Input.BackPressed)
        {
            return;
        }

        if (isPlaying)
        {
            OpenPause();
            return;
        }

        BackButton();
    }

    /// <summary>The pause button and the back key during play: time stops and the pause popup opens.</summary>
    public void OpenPause()
    {
        if (!isPlaying)
        {
            return;
        }

        PlayPause(false);
        pupUpPause.SetActive(true);
    }

    protected override void OnAppPaused() => _pauseForBackground();

    protected override void OnAppResumed() => _pauseForBackground();

    /// <summary>Reveals the five answer boxes one by one, counts down, then drops jellies.</summary>
    private IEnumerator<Wait> StartBlockAnimationAndStart()
    {
        itemZone.SetBlinder(true);
        for (var box = 0; box < RevealStates.Count; box++)
        {
            if (box > 0)
            {
                touchZone.SetBlockEnableWithSelectedBlock(box - 1);
            }

            if (box == 2)
            {
                isPlaying = true;
            }

            soundSource?.PlayDefindBlock();
            blockSelectAnimator.Rewind();
            blockSelectAnimator.Play(RevealStates[box]);
            while (blockSelectAnimator.NormalizedTime <= 1f)
            {
                yield return Wait.ForSeconds(POLL_SECONDS);
            }
        }

        touchZone.SetBlockEnableWithSelectedBlock(RevealStates.Count - 1);
        blockSelectAnimator.Rewind();
        startConterAnimator.Rewind();
        touchZone.TouchEventStart();
        startConterAnimator.Play(START_COUNT);
        while (startConterAnimator.NormalizedTime <= 1f)
        {
            yield return Wait.ForSeconds(POLL_SECONDS);
        }

        startConterAnimator.Rewind();
        blockHandler.StartPlay();
        itemZone.SetBlinder(false);
    }

    private void _pauseForBackground()
    {
        if (isPlaying && !pupUpPause.ActiveSelf && Clock.TimeScale > 0f)
        {
            PlayPause(false);
            pupUpPause.SetActive(true);
        }
    }

    private void _showAlert(string message)
    {
        popUpAlert.RequireComponent<PopupAlert>().SetMessage(message);
        popUpAlert.SetActive(true);
    }

    // A paused level halts the game clock; the next scene must not start frozen.
    private void _leaveTo(int buildPosition)
    {
        Clock.TimeScale = 1f;
        Engine.LoadScene(buildPosition);
    }
}
