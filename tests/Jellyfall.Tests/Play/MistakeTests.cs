/*
 * Plays a Basic level through PlaySession and follows what a lost heart does to the tally, the
 * stars and the popups. Hearts are lost in two ways: a wrong touch, which leaves the jelly in
 * play, and a jelly that falls through, which finishes it.
 */
using Jellyfall.Core;

namespace Jellyfall.Tests.Play;

public class MistakeTests
{
    /// <summary>
    /// The added heart brings the level to three, the number the expected hearts and stars are
    /// worked out from.
    /// </summary>
    private static PlaySession ThreeHearts(int level = 3) => PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, level,
        prepare: root => root.resourceHandler.AddHeart(1));

    [Fact]
    public void A_wrong_box_costs_a_heart_and_the_same_jelly_can_still_be_caught()
    {
        var session = ThreeHearts();
        session.Start();
        var target = session.Target;

        session.TouchWrong();
        Assert.Equal(2, session.Loop.Tally.Hearts);
        Assert.Same(target, session.Target);
        Assert.Equal(0, session.Loop.Tally.Finished);

        session.TouchRight();
        Assert.Equal(1, session.Loop.Tally.Caught);
        Assert.Equal(2, session.Loop.Tally.Hearts);
    }

    /// <summary>
    /// A star is left for each heart left: two mistakes give 3 - 2 = 1 star and "Good".
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Perfect")]
    [InlineData(1, 2, "Great")]
    [InlineData(2, 1, "Good")]
    public void Each_heart_lost_costs_a_star(int mistakes, int stars, string rating)
    {
        var session = ThreeHearts();
        session.Start();
        for (var i = 0; i < mistakes; i++)
        {
            // No wait is needed between wrong touches, because the target stays the same jelly.
            session.TouchWrong();
        }

        Assert.True(session.PlayPerfectly());
        Assert.True(session.IsShown("PopupSuccess"));
        Assert.Equal(rating, session.Text("PopupSuccess/Panel/ResultText"));
        Assert.Equal(stars, Enumerable.Range(0, 3).Count(i => session.Host.IsShown($"{PlaySession.ROOT}/PopupSuccess/Panel/StarSlot{i}/Star")));
    }

    [Fact]
    public void Jellies_left_to_fall_cost_a_heart_each_and_the_last_heart_shows_the_fail_popup()
    {
        var session = ThreeHearts();
        session.Start();
        Assert.True(session.Host.RunUntil(() => session.Loop.Tally.Hearts == 2, 20), "the first jelly fell through");
        Assert.Equal(1, session.Loop.Tally.Finished);
        Assert.False(session.IsShown("PopupFail"));

        Assert.True(session.Host.RunUntil(() => session.IsShown("PopupFail"), 30));
        Assert.Equal(0, session.Loop.Tally.Hearts);
        Assert.False(session.Zone.isPlaying);
        // The list counts from zero, so index 2 is level 3; after a loss it reads -1.
        Assert.Equal(-1, PlaySession.Root.stageHandler.stageobject.BasicLevel[2]);
    }
}
