/*
 * Follows finished runs from the play scene into the records screen, then checks the arithmetic
 * behind that screen without a scene. The first test plays level 3 twice through PlaySession,
 * loads the main scene on the same host, reads the screen and starts a replay from it. The second
 * builds RecordsSummary from hand-made runs and a StageObject, and passes its Unlimited scores to
 * PlotPoints. Stars come from the stored stage progress, while best, last, caught and missed come
 * from the runs.
 */
using Jellyfall.Core;
using Jellyfall.Menus.Records;
using Jellyfall.Play.Replays;
using Jellyfall.Records;
using Jellyfall.Tests.Records;

namespace Jellyfall.Tests.Menus;

/// <summary>The records screen of the main scene: each level's stars, best and last run; Unlimited's scores and plot; the totals; a level's best run watched from it.</summary>
public class RecordsScreenTests
{
    private const string SCREEN = "/Canvas/Popups/RecordsScreen/Panel/";

    [Fact]
    public void The_screen_shows_what_was_played_and_a_level_opens_its_best_run()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root =>
        {
            root.resourceHandler.AddHeart(1);
            // Three digits open levels 1 to 3, with three stars on the first and none on the other
            // two, so level 3 can be played and its later stars stand out.
            root.stageHandler.SetStageResource(ContractsTables.STAGE_KIND_BASIC, "300");
        });
        session.Start();
        // One wrong touch before an otherwise perfect run costs a star, which is why the best run
        // below has two.
        session.TouchWrong();
        Assert.True(session.PlayPerfectly());
        session.Tap("PopupSuccess/Panel/RetryButton");
        Assert.True(session.WaitForTarget());
        // Three wrong touches lose the second run, so the best run and the last run of level 3
        // differ.
        session.TouchWrong();
        session.TouchWrong();
        session.TouchWrong();
        Assert.True(session.IsShown("PopupFail"));
        var host = session.Host;
        host.Load(SceneNames.MAIN_ZONE);
        host.Step();

        host.Tap("/Canvas/StagesPage/RecordsButton");

        Assert.True(host.IsShown(SCREEN + "Levels"));
        Assert.Equal("Best won ★★", host.TextOf(SCREEN + "Levels/Level3/Best"));
        Assert.Equal("Last lost", host.TextOf(SCREEN + "Levels/Level3/Last"));
        Assert.Equal("Best -", host.TextOf(SCREEN + "Levels/Level4/Best"));
        // Level 1 holds 3 stars, level 2 none and level 3 the 2 just won, making 5 out of 15
        // levels times 3.
        Assert.Equal("Stars 5/45", host.TextOf(SCREEN + "Levels/StarTotal"));
        Assert.StartsWith("Caught ", host.TextOf(SCREEN + "Totals"), StringComparison.Ordinal);

        host.Tap(SCREEN + "Kind4");
        Assert.True(host.IsShown(SCREEN + "Unlimited"));
        Assert.Equal("Best scores: -", host.TextOf(SCREEN + "Unlimited/BestScores"));
        Assert.False(host.IsShown(SCREEN + "Unlimited/Plot/Dot0"));

        // The level tiles belong to the view of a kind with levels, so the screen has to leave
        // Unlimited before Level3 can be tapped.
        host.Tap(SCREEN + "Kind0");
        host.Tap(SCREEN + "Levels/Level3");
        host.Step();
        Assert.Equal(SceneNames.PLAY_ZONE, host.Engine.CurrentScene);
        // The last run was lost, so a won outcome shows that the best run is the one being
        // replayed.
        Assert.Equal(RunOutcome.Won, host.Find(PlaySession.ROOT).RequireComponent<RunPlayer>().run.Result.Outcome);
    }

    [Fact]
    public void The_summary_counts_the_kept_runs_and_plots_unlimited_scores_by_date()
    {
        var day = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        var unlimited = ContractsTables.STAGE_KIND_UNLIMINT;
        // Replaces the sample's result so that the counts agree with the fates string: each 'c' is
        // a catch, and the string's length is the number of jellies. "cccccm" gives 5 caught out
        // of 6.
        RunRecord Run(int days, string kind, int level, RunOutcome outcome, int stars, string fates) =>
            RunRecordFormatTests.Sample(day.AddDays(days), outcome, stars, kind, level) with { Result = new RunResult(outcome, 1, stars, fates.Count(f => f == 'c'), fates.Length, 600, fates) };
        var runs = new[]
        {
            Run(0, ContractsTables.STAGE_KIND_BASIC, 2, RunOutcome.Won, 3, "ccc"),
            Run(1, ContractsTables.STAGE_KIND_BASIC, 2, RunOutcome.Lost, 0, "mmf"),
            Run(2, unlimited, LevelChoice.UNLIMITED_LEVEL, RunOutcome.Lost, 0, "cccccm"),
            Run(4, unlimited, LevelChoice.UNLIMITED_LEVEL, RunOutcome.Lost, 0, "cm"),
        };
        var summary = new RecordsSummary(runs, new StageObject("33", null, null, null, null, null));

        var level2 = summary.Levels(ContractsTables.STAGE_KIND_BASIC)[1];

        Assert.Equal((3, RunOutcome.Won, RunOutcome.Lost), (level2.Stars, level2.Best!.Result.Outcome, level2.Last!.Result.Outcome));
        // Only two digits are stored, so level 3 is not open; -1 tells that apart from an open
        // level with 0 stars.
        Assert.Equal(-1, summary.Levels(ContractsTables.STAGE_KIND_BASIC)[2].Stars);
        // The 6 comes from the stored "33", not from the runs, which hold only one three-star win.
        Assert.Equal(6, summary.StarTotal());
        // Caught is 3+0+5+1 and missed is 0+3+1+1, so 'm' and 'f' both count as missed.
        Assert.Equal((9, 5), (summary.Caught, summary.Missed));
        // Four runs of 600 steps make 2400 steps, which at 60 steps a second is 40 seconds.
        Assert.Equal(TimeSpan.FromSeconds(40), summary.TimePlayed);
        Assert.Equal([5, 1], summary.BestUnlimitedScores(5));
        var points = PlotPoints.Place(summary.UnlimitedScores().Select(s => (s.PlayedAt, s.Score)).ToList(), new(200, 100));
        // The plot is centred on zero with y growing downwards. The dates span x from -100 to 100;
        // the top score 5 lies at y -50, and score 1 is a fifth of the height above the bottom, 50
        // - 20 = 30.
        Assert.Equal([(-100f, -50f), (100f, 30f)], points.Select(p => (MathF.Round(p.X, 3), MathF.Round(p.Y, 3))));
    }
}
