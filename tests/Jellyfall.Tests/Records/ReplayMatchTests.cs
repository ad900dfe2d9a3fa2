/*
 * Checks that what a play session records can be replayed, both in the button names it uses and in
 * the result it reaches.
 */
using Jellyfall.Core;
using Jellyfall.Play.Replays;
using Jellyfall.Records;

namespace Jellyfall.Tests.Records;

public class ReplayMatchTests
{
    /// <summary>A replay file is checked against the moves the scene records: the two lists must be one.</summary>
    [Fact]
    public void The_buttons_a_run_records_are_the_ones_a_replay_file_may_name()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        var recorder = session.Host.Find(PlaySession.ROOT).RequireComponent<RunRecorder>();

        // Both lists are sorted, so order is free, but a missing, extra or repeated path fails.
        Assert.Equal(RunButtons.Paths.Order(), recorder.moveButtons.Select(b => b.Object.Path).Order());
    }

    [Fact]
    public void A_perfect_basic_level_replays_to_the_same_result()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        // A wrong touch comes first so that the replay has to reproduce more than clean catches.
        session.TouchWrong();
        Assert.True(session.PlayPerfectly());
        session.Tap("PopupSuccess/Panel/HomeButton");
        var run = Assert.Single(RunReplay.Kept(session.Host));

        var replayed = RunReplay.Play(run);

        Assert.Equal(RunOutcome.Won, run.Result.Outcome);
        Assert.Equal(run.Result, replayed);
    }
}
