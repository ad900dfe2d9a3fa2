/*
 * Plays the unlimited stage kind and checks how a run refills, speeds up, continues after a loss
 * and stores its best score. Run opens and starts a session, with a stored best if one is given.
 * PlayThenGiveUp then makes a set number of catches and stops touching until the failure popup
 * shows. Scores and level text are read back through PlaySession.Root, the state the scene itself
 * works on.
 */
using Jellyfall.Core;
using Jellyfall.Play.Loop;

namespace Jellyfall.Tests.Play;

public class UnlimitedTests
{
    /// <summary>
    /// A negative storedBest writes nothing, so -1 stands for a player with no best yet, while 0
    /// would be stored as a real score.
    /// </summary>
    private static PlaySession Run(int storedBest = -1)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_UNLIMINT, 7, prepare: root =>
        {
            if (storedBest >= 0)
            {
                root.resourceHandler.SetUnlimitHighScore(storedBest);
            }
        });
        session.Start();
        return session;
    }

    /// <summary>Catches <paramref name="catches"/> jellies, then lets the rest fall until the hearts are gone.</summary>
    private static void PlayThenGiveUp(PlaySession session, int catches)
    {
        while (session.Loop.Tally.Caught < catches)
        {
            Assert.True(session.WaitForTarget());
            session.TouchRight();
        }

        Assert.True(session.Host.RunUntil(() => session.IsShown("PopupUnlimitFail"), 60));
    }

    [Fact]
    public void The_run_refills_speeds_up_at_most_nineteen_times_and_shows_the_level_as_OO()
    {
        var session = Run();
        Assert.Equal("OO", session.Zone.levelViewer.Value);
        Assert.Equal("7", PlaySession.Root.GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL));
        var baseSpeed = session.Loop.dropSpeed;
        var batch = session.Loop.Tally.JellyCount;

        // Twenty-one batches need at least twenty refills, one more than the nineteen speed-ups of
        // the test's name, so the speed checked below holds only if growth stops at its limit.
        while (session.Loop.Tally.Caught < batch * 21)
        {
            Assert.True(session.WaitForTarget(), $"target after {session.Loop.Tally.Caught} caught");
            Assert.False(session.LevelOver);
            session.TouchRight();
        }

        // Growth compounds: the starting speed times the growth factor raised to the limit.
        Assert.Equal(baseSpeed * MathF.Pow(UnlimitedPace.UNLIMITED_GROWTH, UnlimitedPace.UNLIMITED_GROWTH_LIMIT), session.Loop.Field.blockObjectStructure.speed, 3);
        Assert.False(session.IsShown("PopupSuccess"));
    }

    [Fact]
    public void A_continued_run_keeps_its_grown_speed_and_the_count_it_showed_at_the_start()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_UNLIMINT, 7,
            prepare: root => root.resourceHandler.AddResource(ContractsTables.RESOURCE_BLOCK_YELLOW, 1));
        session.Start();
        var count = session.Text("Menu/BlockCount");
        var batch = session.Loop.Tally.JellyCount;
        // One catch more than the first batch forces exactly one refill, and with it a first
        // speed-up to carry over.
        PlayThenGiveUp(session, batch + 1);
        var grown = session.Loop.Field.blockObjectStructure.speed;
        Assert.True(grown > session.Loop.dropSpeed, "the queue was refilled once and the run sped up");

        session.Tap("PopupUnlimitFail/Panel/OneMoreButton");
        Assert.True(session.WaitForTarget());
        Assert.False(session.LevelOver);
        Assert.Equal(count, session.Text("Menu/BlockCount"));
        // Compared without tolerance: continuing must keep the very speed reached, not fall back
        // to dropSpeed.
        Assert.Equal(grown, session.Loop.Field.blockObjectStructure.speed);
        session.TouchRight();
        // The catches before the loss still count: batch + 1 from then and one from the touch
        // above.
        Assert.Equal(batch + 2, session.Loop.Tally.Caught);
    }

    [Theory]
    [InlineData(-1, 3, "3", true)] // no best stored yet: compared with 0
    [InlineData(5, 3, "5", false)] // lower: the best stays
    [InlineData(3, 3, "3", false)] // equal: not a new best
    [InlineData(2, 4, "4", true)]
    public void The_result_shows_the_catches_and_stores_only_a_higher_best(int storedBest, int catches, string best, bool isNew)
    {
        var session = Run(storedBest);
        PlayThenGiveUp(session, catches);

        Assert.Equal(catches.ToString(System.Globalization.CultureInfo.InvariantCulture), session.Text("PopupUnlimitFail/Panel/Score"));
        Assert.Equal(best, session.Text("PopupUnlimitFail/Panel/HighScore"));
        // The stored number must agree with the text shown: with 5 stored and 3 caught, the popup
        // shows score 3 and best 5, and 5 stays stored.
        Assert.Equal(int.Parse(best, System.Globalization.CultureInfo.InvariantCulture), PlaySession.Root.resourceHandler.GetUnlimitHighScore());
        var animator = session.Host.Find(PlaySession.ROOT + "/PopupUnlimitFail").RequireComponent<Jellyfall.Platform.Animation.Animator>();
        // The animator must be in this state for a strictly higher score and in some other one for
        // an equal or lower score.
        Assert.Equal(isNew, animator.CurrentStateName == "NewHighScoreIAction");
    }
}
