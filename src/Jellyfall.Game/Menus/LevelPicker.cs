using System.Globalization;
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Texts;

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

    public void ChooseKind(string kind)
    {
        ShowKind(kind);
        GameController.GetInstance().GetSoundController()?.PlayMenu();
    }

    /// <param name="level">1 to 15, of the chosen kind.</param>
    public void PlayLevel(int level) => Play(ChosenKind, level);

    public void PlayUnlimited() => Play(ContractsTables.STAGE_KIND_UNLIMINT, LevelChoice.UNLIMITED_LEVEL);

    /// <summary>Coming back from a level shows that level's kind again, and the menu music replaces the play music.</summary>
    protected override void OnStarted()
    {
        GameController.GetInstance().GetSoundController()?.PlayMenuMusic();
        var last = LevelChoice.Kind();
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

    private void Play(string kind, int level)
    {
        LevelChoice.Set(kind, level);
        GameController.GetInstance().GetSoundController()?.PlayStartButton();
        Engine.LoadScene(SceneNames.PLAY_ZONE);
    }
}
