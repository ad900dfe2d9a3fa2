/*
 * Loses Basic levels on purpose and continues them with the fail popup's one-more button, which
 * costs a meat item. LostLevel and WithMeat prepare the stock and the unlocked levels before the
 * scene opens; wrong touches or a falling jelly then bring up the fail popup. The tests check the
 * price, the single use, the order in which jellies return and a continue that wins at once.
 */
using Jellyfall.Core;
using Jellyfall.Play.Jelly;

namespace Jellyfall.Tests.Play;

public class OneMoreTryTests
{
    /// <summary>
    /// Spends the meat item a fresh install starts with before adding its own, so the level begins
    /// with exactly the given number, zero included.
    /// </summary>
    private static PlaySession LostLevel(int meat)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 4, prepare: root =>
        {
            root.resourceHandler.SpendResource(ContractsTables.RESOURCE_BLOCK_YELLOW, 1);
            root.resourceHandler.AddResource(ContractsTables.RESOURCE_BLOCK_YELLOW, meat);
        });
        session.Start();
        while (!session.IsShown("PopupFail"))
        {
            // Wrong touches need a jelly in play, so a target is awaited before each one; a level
            // that stops dropping jellies fails here instead of looping on.
            Assert.True(session.WaitForTarget());
            session.TouchWrong();
        }

        return session;
    }

    /// <summary>The highest unlocked Basic level, with one meat item.</summary>
    private static PlaySession WithMeat(int level) => PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, level, prepare: root =>
    {
        root.resourceHandler.AddResource(ContractsTables.RESOURCE_BLOCK_YELLOW, 1);
        // Level 1 is open from the start, so reaching level 5 takes four calls, for opened = 1 to
        // 4.
        for (var opened = 1; opened < level; opened++)
        {
            root.stageHandler.LevelUp(ContractsTables.STAGE_KIND_BASIC);
        }
    });

    private static void MissUntilLost(PlaySession session)
    {
        while (!session.IsShown("PopupFail"))
        {
            Assert.True(session.WaitForTarget());
            session.TouchWrong();
        }
    }

    /// <summary>
    /// Asks the resource handler again on each read, so it shows the stock after a tap.
    /// </summary>
    private static int Meat => PlaySession.Root.resourceHandler.GetResourcObject().itemMeat;

    [Fact]
    public void A_meat_item_continues_the_level_with_one_heart_once()
    {
        var session = LostLevel(meat: 2);
        session.Tap("PopupFail/Panel/OneMoreButton");

        Assert.False(session.IsShown("PopupFail"));
        Assert.Equal(1, Meat);
        Assert.Equal(1, session.Loop.Tally.Hearts);
        Assert.True(session.Zone.isPlaying);
        Assert.True(session.WaitForTarget());

        // The continued level has one heart, so a single wrong touch loses it again. One meat item
        // is still left, which proves that the second try is refused by the once-only rule and not
        // by an empty stock.
        session.TouchWrong();
        Assert.True(session.IsShown("PopupFail"));
        session.Tap("PopupFail/Panel/OneMoreButton");
        Assert.True(session.IsShown("PopupAlert"));
        Assert.Equal("Only be used once", session.Text("PopupAlert/Panel/Text"));
        Assert.Equal(1, Meat);
    }

    [Fact]
    public void Without_meat_the_alert_says_so_and_nothing_is_spent()
    {
        var session = LostLevel(meat: 0);
        session.Tap("PopupFail/Panel/OneMoreButton");

        Assert.Equal("Have no item", session.Text("PopupAlert/Panel/Text"));
        Assert.True(session.IsShown("PopupFail"));
        Assert.Equal(0, Meat);
    }

    [Fact]
    public void The_jellies_on_the_field_drop_again_after_those_still_to_come_the_former_target_first()
    {
        var session = WithMeat(level: 5);
        session.Start();
        Assert.True(session.Host.RunUntil(() => session.Loop.Field.playQueue.Count >= 2, 10), "two jellies wait behind the target");
        MissUntilLost(session);
        // Taken as a list before the tap, because continuing changes these queues and a lazy query
        // would read them afterwards. The order is: jellies still to come, the target, then those
        // waiting behind it.
        var expected = session.Loop.Field.determinBlockQueue
            .Append(session.Target!.block)
            .Concat(session.Loop.Field.playQueue.Select(j => j.block))
            .ToList();

        session.Tap("PopupFail/Panel/OneMoreButton");

        // Some jellies may already have dropped again after the tap, so the ones in play are put
        // in front of those still queued to rebuild the whole order. OfType leaves out a target
        // that is null.
        var dropped = new[] { session.Target }.Concat(session.Loop.Field.playQueue).OfType<BlockObject>().Select(j => j.block);
        Assert.Equal(expected, dropped.Concat(session.Loop.Field.determinBlockQueue));
        Assert.True(session.PlayPerfectly());
        Assert.True(session.IsShown("PopupSuccess"));
    }

    [Fact]
    public void Continuing_a_level_lost_on_its_last_jelly_wins_it_at_once_with_one_star()
    {
        var session = WithMeat(level: 2);
        session.Start();
        // Catches all but one jelly, so that the last one can decide the level.
        while (session.Loop.Tally.Finished < session.Loop.Tally.JellyCount - 1)
        {
            Assert.True(session.WaitForTarget());
            session.TouchRight();
        }

        // A wrong touch does not finish a jelly, so hearts go down to one while the last jelly
        // stays in play.
        while (session.Loop.Tally.Hearts > 1)
        {
            Assert.True(session.WaitForTarget());
            session.TouchWrong();
        }

        Assert.True(session.Host.RunUntil(() => session.IsShown("PopupFail"), 30), "the last jelly fell through and took the last heart");
        session.Tap("PopupFail/Panel/OneMoreButton");

        // The fall finished the last jelly, so the one heart given back has nothing left to play
        // for and counts as a win with one star.
        Assert.True(session.IsShown("PopupSuccess"));
        Assert.Equal("Good", session.Text("PopupSuccess/Panel/ResultText"));
        Assert.False(session.Zone.isPlaying);
        Assert.Equal(1, PlaySession.Root.stageHandler.stageobject.BasicLevel[1]);
        // The win at level 2 opens level 3, and index 1 above holds level 2's single star.
        Assert.Equal(3, PlaySession.Root.stageHandler.GetCurrentLevel(ContractsTables.STAGE_KIND_BASIC));
    }
}
