using Jellyfall.Core;

namespace Jellyfall.Play.Flow;

/// <summary>The play scene's moves between levels and out to other scenes.</summary>
public sealed partial class PlayZone
{
    public void RetryGame() => StartGame();

    /// <summary>The success popup's next button: the start popup of the following level.</summary>
    public void GoNextStage()
    {
        if (level >= StageObject.LEVEL_COUNT)
        {
            return;
        }

        blockHandler.StartLevel();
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
        // Playing again before the loop continues: one more try with nothing left ends the level at once.
        ChangeState(PlayState.Playing);
        blockHandler.PlayOneMore();
    }

    public void HomeButton() => _leaveTo(MAIN_SCENE_POSITION);

    /// <summary>Unlimited play returns to the main scene, every other kind to the level selection before this scene.</summary>
    public void BackButton() =>
        _leaveTo(stage == ContractsTables.STAGE_KIND_UNLIMINT ? MAIN_SCENE_POSITION : Engine.Scenes.PositionOf(SceneNames.PLAY_ZONE) - 1);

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
