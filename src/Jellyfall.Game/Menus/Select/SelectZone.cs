using Jellyfall.Core;

namespace Jellyfall.Menus.Select;

/// <summary>
/// The level selection's controller: names the chosen stage kind, leads back to the scene before it, and
/// starts an unlocked level in the play scene.
/// </summary>
public sealed class SelectZone : Component
{
    public Text title = null!;

    /// <summary>Covers the screen once a level has been chosen, so nothing else is touched while the play scene loads.</summary>
    public SceneObject blinder = null!;

    public void Reconstruction()
    {
        if (_titleOf(LevelChoice.Kind()) is { } text)
        {
            title.Value = text;
        }
    }

    public void BackButton()
    {
        GameController.GetInstance().GetSoundController()?.PlayMenu();
        Engine.LoadScene(Engine.Scenes.PositionOf(Engine.CurrentScene!) - 1);
    }

    /// <summary>How many levels of the chosen kind are unlocked.</summary>
    public int CurrentPlayLevel() => GameController.GetInstance().stageHandler.GetCurrentLevel(LevelChoice.Kind() ?? "");

    /// <param name="selectLevel">The touched tile's level, from 1; a locked level does nothing.</param>
    public void GoPlayZone(int selectLevel)
    {
        if (CurrentPlayLevel() < selectLevel)
        {
            return;
        }

        blinder.SetActive(true);
        GameController.GetInstance().GetSoundController()?.PlayMenu();
        LevelChoice.SetLevel(selectLevel);
        Engine.LoadScene(SceneNames.PLAY_ZONE);
    }

    protected override void OnStarted()
    {
        GameController.GetInstance().GetSoundController()?.PlayMenuMusic();
        Reconstruction();
        blinder.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Engine.Input.BackPressed)
        {
            BackButton();
        }
    }

    private static string? _titleOf(string? kind) => kind switch
    {
        ContractsTables.STAGE_KIND_BASIC => "B A S I C",
        ContractsTables.STAGE_KIND_CHANGE => "C H A N G E",
        ContractsTables.STAGE_KIND_BLIND1 => "B L I N D 1",
        ContractsTables.STAGE_KIND_BLIND2 => "B L I N D 2",
        ContractsTables.STAGE_KIND_MIXED => "M I X E D",
        _ => null,
    };
}
