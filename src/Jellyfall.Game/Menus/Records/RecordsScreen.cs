using System.Globalization;
using Jellyfall.Core;
using Jellyfall.Records;
using Jellyfall.Texts;

namespace Jellyfall.Menus.Records;

/// <summary>
/// The records screen over the main scene: per stage kind the stars of each level and their total, each
/// level's best and last kept run (a touch watches the best), Unlimited's best scores and every score over
/// time, the jellies caught and missed and the time played in the kept runs, and the stars earned and spent
/// on this device.
/// </summary>
public sealed class RecordsScreen : Component
{
    public static readonly string[] Kinds =
    [
        ContractsTables.STAGE_KIND_BASIC, ContractsTables.STAGE_KIND_CHANGE, ContractsTables.STAGE_KIND_BLIND1,
        ContractsTables.STAGE_KIND_MIXED, ContractsTables.STAGE_KIND_UNLIMINT,
    ];

    public const int STARS_PER_LEVEL = 3;

    public RecordsTexts texts = null!;
    public SceneObject screen = null!;
    public Picture[] kindTabs = [];
    public string selectedTab = "";
    public string otherTab = "";
    public LevelCell[] cells = [];
    public string starWon = "";
    public string starEmpty = "";
    public SceneObject levelsPage = null!;
    public SceneObject unlimitedPage = null!;
    public Text starTotal = null!;
    public Text bestScores = null!;
    public ScorePlot plot = null!;
    public Text totals = null!;
    public Text starFlow = null!;

    private RecordsSummary _summary = null!;
    private string _kind = Kinds[0];

    /// <summary>Opens the screen on the first stage kind, reading the kept runs afresh.</summary>
    public void Open()
    {
        var runs = new RunLibrary(Engine.Services.Replays, Engine.Services.Log).All().Select(r => r.Run).ToList();
        _summary = new RecordsSummary(runs, GameController.GetInstance().stageHandler.GetStageObject());
        totals.Value = string.Join("   ", string.Format(CultureInfo.InvariantCulture, texts.Caught, _summary.Caught),
            string.Format(CultureInfo.InvariantCulture, texts.Missed, _summary.Missed),
            string.Format(CultureInfo.InvariantCulture, texts.TimePlayed, _summary.TimePlayed.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture)));
        var resources = GameController.GetInstance().resourceHandler;
        starFlow.Value = string.Join("   ", string.Format(CultureInfo.InvariantCulture, texts.StarsEarned, resources.GetStarsEarned()),
            string.Format(CultureInfo.InvariantCulture, texts.StarsSpent, resources.GetStarsSpent()));
        screen.SetActive(true);
        ShowKind(0);
    }

    public void Close() => screen.SetActive(false);

    public void ShowKind(int index)
    {
        _kind = Kinds[index];
        for (var i = 0; i < kindTabs.Length; i++)
        {
            kindTabs[i].Sprite = i == index ? selectedTab : otherTab;
        }

        var unlimited = _kind == ContractsTables.STAGE_KIND_UNLIMINT;
        levelsPage.SetActive(!unlimited);
        unlimitedPage.SetActive(unlimited);
        if (unlimited)
        {
            var best = _summary.BestUnlimitedScores(5);
            bestScores.Value = texts.BestScores + ": " + (best.Count == 0 ? texts.None : string.Join(" · ", best));
            plot.Show(_summary.UnlimitedScores().Select(s => (s.PlayedAt, s.Score)).ToList());
            return;
        }

        var levels = _summary.Levels(_kind);
        for (var i = 0; i < cells.Length; i++)
        {
            ShowLevel(cells[i], levels[i]);
        }

        starTotal.Value = string.Format(CultureInfo.InvariantCulture, texts.Stars, _summary.StarTotal(_kind), StageObject.LEVEL_COUNT * STARS_PER_LEVEL);
    }

    /// <summary>A touch on a level: its best kept run plays back.</summary>
    public void WatchBest(int levelIndex)
    {
        if (_summary.Levels(_kind)[levelIndex].Best is { } run)
        {
            ReplaySession.Watch(Engine, run);
        }
    }

    private void ShowLevel(LevelCell cell, LevelRecord level)
    {
        cell.Level.Value = level.Level.ToString(CultureInfo.InvariantCulture);
        for (var s = 0; s < cell.Stars.Length; s++)
        {
            cell.Stars[s].Sprite = s < level.Stars ? starWon : starEmpty;
            cell.Stars[s].Color = level.Stars < 0 ? Color.White.WithAlpha(0.35f) : Color.White;
        }

        cell.Best.Value = texts.Best + " " + Describe(level.Best);
        cell.Last.Value = texts.Last + " " + Describe(level.Last);
        cell.Button.Interactable = level.Best is not null;
    }

    private string Describe(RunRecord? run) => run?.Result switch
    {
        null => texts.None,
        { Outcome: RunOutcome.Won } r => texts.Won + " " + new string('★', r.Stars),
        { Outcome: RunOutcome.Lost } => texts.Lost,
        _ => texts.Left,
    };
}
