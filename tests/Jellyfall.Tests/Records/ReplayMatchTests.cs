using Jellyfall.Core;
using Jellyfall.Records;

namespace Jellyfall.Tests.Records;

public class ReplayMatchTests
{
    [Fact]
    public void A_perfect_basic_level_replays_to_the_same_result()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        var rec = session.Host.Find(PlaySession.ROOT).RequireComponent<Jellyfall.Play.Replays.RunRecorder>();
        Assert.NotNull(rec.SoFar());
        session.TouchWrong();
        Assert.True(session.PlayPerfectly());
        session.Tap("PopupSuccess/Panel/HomeButton");
        var run = Assert.Single(RunReplay.Kept(session.Host));

        var replayed = RunReplay.Play(run);

        Assert.Equal(RunOutcome.Won, run.Result.Outcome);
        Assert.Equal(run.Result, replayed);
    }
}
