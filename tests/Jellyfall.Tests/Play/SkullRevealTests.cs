/*
 * Checks the skull item, which shows the faces on all five boxes for a while and fires at the
 * target by itself. One test makes the target each special kind and expects a catch without a lost
 * heart. The others cut the reveal short by a loss, a win or a retry, and check that the faces are
 * covered, the selector has stopped and the button is in the right state. The skull is used by
 * tapping RedCube, and its stock is read from the resource handler.
 */
using Jellyfall.Core;
using Jellyfall.Rules;

namespace Jellyfall.Tests.Play;

public class SkullRevealTests
{
    /// <summary>
    /// The level given is the one wanted, so 1 adds nothing and 2 adds one.
    /// </summary>
    private static PlaySession Level(int skullLevel) =>
        PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root =>
        {
            root.resourceHandler.AddSkull(4);
            root.resourceHandler.AddSkullLevel(skullLevel - 1);
        });

    /// <summary>
    /// All five boxes must agree with the flag: false means that every clone is hidden, not merely
    /// that one of them is.
    /// </summary>
    private static bool Clones(PlaySession session, bool shown) =>
        Enumerable.Range(0, 5).All(i => session.Host.IsShown($"{PlaySession.ROOT}/TouchZone/Box{i}/SelectedBox/Clone") == shown);

    [Theory]
    [InlineData(GameRule.JELLY_IDENTFY_NORMAL)]
    [InlineData(GameRule.JELLY_IDENTFY_FOOL)]
    [InlineData(GameRule.JELLY_IDENTFY_DUBBLE)]
    public void The_auto_fire_catches_the_target_from_the_box_that_catches_it(int kind)
    {
        var session = Level(1);
        // The callback rewrites the jelly's rule before play goes on, so the target is of the
        // tested kind whatever the level would have drawn.
        session.Start(block =>
        {
            var answers = session.Loop.playBlockHandler.GetTouchBlocks();
            block.gameRule!.characterFeauter = kind;
            if (kind == GameRule.JELLY_IDENTFY_FOOL)
            {
                // Its own box comes first in the row's box order, so only a search past it catches the jelly.
                block.touchValue = answers[0].touchValue;
                block.imageSprite = answers[0].imageSprite;
            }

            if (kind == GameRule.JELLY_IDENTFY_DUBBLE)
            {
                // The next answer is taken, wrapping round at the end: value 4 gives index 0. The
                // second face therefore differs from the first.
                var second = answers[(block.touchValue + 1) % 5];
                block.addtionalValue = second.touchValue;
                block.addtionalSprite = second.imageSprite;
            }
        });
        var hearts = session.Loop.Tally.Hearts;

        session.Tap("ItemZone/RedCube");

        Assert.True(session.Host.RunUntil(() => session.Loop.Tally.Caught >= 1, 1f), "the target was caught during the reveal");
        // An auto-fire at the wrong box would cost a heart, even if a later shot caught the jelly.
        Assert.Equal(hearts, session.Loop.Tally.Hearts);
    }

    /// <summary>
    /// How a level ends while the skull reveal runs: the moves that bring it to its end with the skull used
    /// last, the popup it ends with, and whether the skull is still usable afterwards.
    /// </summary>
    public static TheoryData<string, Action<PlaySession>, string, bool> Endings => new()
    {
        {
            "lost: the last wrong shot is in flight when the skull is used, and lands before the auto-fire can shoot",
            s =>
            {
                // The first mistake leaves one heart. The second shot is only tapped, not waited
                // for, so it is still on its way when the skull is used.
                s.TouchWrong();
                Assert.Equal(1, s.Loop.Tally.Hearts);
                s.Host.Tap(s.WrongBox().Object.LayoutPosition);
            },
            "PopupFail",
            true
        },
        {
            "won: the last jelly is the target and the auto-fire catches it",
            s =>
            {
                // Stops with one jelly unfinished, so that the auto-fire's catch is the one that
                // wins the level.
                while (s.Loop.Tally.Finished < s.Loop.Tally.JellyCount - 1)
                {
                    Assert.True(s.WaitForTarget());
                    s.TouchRight();
                }

                Assert.True(s.WaitForTarget(), "the last jelly is the target");
            },
            "PopupSuccess",
            false
        },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_level_ending_during_the_reveal_ends_it_at_once_and_the_skull_stays_off_only_after_a_win(
        string ending, Action<PlaySession> approach, string popup, bool skullUsable)
    {
        var session = Level(2);
        session.Start();
        approach(session);
        // Read before the tap, so the final check shows that exactly one skull was spent, however
        // the level ended.
        var skulls = PlaySession.Root.resourceHandler.GetResourcObject().itemSkull;

        session.Tap("ItemZone/RedCube");
        Assert.True(session.Items.autoSelector.isTesting);
        // The one-second limit matters: the popup has to come while the reveal would still be
        // running.
        Assert.True(session.Host.RunUntil(() => session.IsShown(popup), 1f), ending);

        Assert.False(session.Items.autoSelector.isTesting);
        Assert.True(Clones(session, shown: false));
        // After a loss the level may go on, so the skull is usable again; after a win it stays
        // off.
        Assert.Equal(skullUsable, session.Items.redCube.Interactable);
        // Where the reveal would have ended, nothing comes back on.
        session.Host.RunFor(1.5f);
        Assert.True(Clones(session, shown: false));
        Assert.Equal(skullUsable, session.Items.redCube.Interactable);
        Assert.Equal(skulls - 1, PlaySession.Root.resourceHandler.GetResourcObject().itemSkull);
    }

    [Fact]
    public void A_retry_during_the_reveal_covers_the_faces_again_and_restores_the_skull()
    {
        var session = Level(1);
        session.Start();
        session.Tap("ItemZone/RedCube");
        Assert.True(Clones(session, shown: true));

        session.Tap("Menu/PauseButton");
        session.Tap("PopupPause/Panel/RetryButton");

        Assert.True(Clones(session, shown: false));
        Assert.False(session.Items.autoSelector.isTesting);
        // The wait takes the retried level through its opening, to show that the old reveal
        // doesn't uncover the faces in the new round.
        Assert.True(session.WaitForTarget());
        Assert.True(Clones(session, shown: false));
        Assert.True(session.Items.redCube.Interactable);
    }
}
