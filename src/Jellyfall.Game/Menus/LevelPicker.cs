using System.Globalization;
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Play;
using Jellyfall.Scenes;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Menus;

/// <summary>
/// Chooses a stage kind and a level and starts the play scene with them. Until the real menus exist it
/// lets every level be played, locked or not; the tiles still show the player's progress.
/// </summary>
public sealed class LevelPicker : Component
{
    /// <summary>The kinds that have a level grid, in the order of their buttons.</summary>
    public static readonly IReadOnlyList<string> GRID_KINDS =
    [
        ContractsTables.STAGE_KIND_BASIC, ContractsTables.STAGE_KIND_CHANGE,
        ContractsTables.STAGE_KIND_BLIND1, ContractsTables.STAGE_KIND_MIXED,
    ];

    public LevelTile[] tiles = [];

    /// <summary>The faces of the kind buttons, in the order of <see cref="GRID_KINDS"/>.</summary>
    public Picture[] kindFaces = [];

    public Text kindTitle = null!;

    public string ChosenKind { get; private set; } = ContractsTables.STAGE_KIND_BASIC;

    /// <summary>Sets the two scene parameters the play scene reads: the stage kind and the level to play.</summary>
    public static void SetPlayParameters(string kind, int level)
    {
        var root = GameController.GetInstance();
        root.SetEnviremont(ConstantEnviroment.CURRENT_STAGE_KEY, kind);
        root.SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, level.ToString(CultureInfo.InvariantCulture));
    }

    public void ChooseKind(string kind)
    {
        ShowKind(kind);
        GameController.GetInstance().GetSoundController()?.PlayMenu();
    }

    /// <param name="level">1 to 15, of the chosen kind.</param>
    public void PlayLevel(int level) => Play(ChosenKind, level);

    public void PlayUnlimited() => Play(ContractsTables.STAGE_KIND_UNLIMINT, PlayParameters.UNLIMITED_LEVEL);

    /// <summary>Coming back from a level shows that level's kind again, and the menu music replaces the play music.</summary>
    protected override void OnStarted()
    {
        StartMenuMusic();
        var last = GameController.GetInstance().GetEnviroment(ConstantEnviroment.CURRENT_STAGE_KEY);
        ShowKind(last is not null && GRID_KINDS.Contains(last) ? last : ContractsTables.STAGE_KIND_BASIC);
    }

    private void ShowKind(string kind)
    {
        var levels = GameController.GetInstance().stageHandler.GetStageObject().GetLevelList(kind);
        if (levels is null || !GRID_KINDS.Contains(kind))
        {
            throw new ArgumentException($"'{kind}' has no level grid.", nameof(kind));
        }

        ChosenKind = kind;
        var labels = Labels.For(Engine.Services.Language);
        kindTitle.Value = string.Format(CultureInfo.InvariantCulture, labels.LevelsOfKind, StageKindNames.Of(kind, labels));
        for (var i = 0; i < kindFaces.Length; i++)
        {
            var color = GRID_KINDS[i] == kind ? ButtonColor.Pink : ButtonColor.Blue;
            kindFaces[i].Sprite = SpriteNames.Button(ButtonShape.Wide, color);
        }

        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i].Show(levels[i]);
        }
    }

    /// <summary>Restarts the music for this scene unless the menu music already plays (opened from another menu, or at start-up).</summary>
    private static void StartMenuMusic()
    {
        if (GameController.GetInstance().GetSoundController() is { } sounds
            && !(sounds.background.IsPlayingLoop && sounds.background.Clip == sounds.mainZone))
        {
            sounds.PlayBackgroundSound();
        }
    }

    private void Play(string kind, int level)
    {
        SetPlayParameters(kind, level);
        GameController.GetInstance().GetSoundController()?.PlayStartButton();
        Engine.LoadScene(GameScenes.PLAY_ZONE);
    }
}
