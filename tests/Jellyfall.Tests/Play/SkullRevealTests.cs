using Jellyfall.Core;
using Jellyfall.Rules;

namespace Jellyfall.Tests.Play;

public class SkullRevealTests
{
    private static PlaySession Level(int skullLevel) =>
        PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root =>
        {
            root.resourceHandler.AddSkull(4);
            root.resourceHandler.AddSkullLevel(skullLevel - 1);
        });

    private static bool Clones(PlaySession session, bool shown) =>
        Enumerable.Range(0, 5).All(i => session.Host.IsShown($"{PlaySession.ROOT}/TouchZone/Box{i}/SelectedBox/Clone") == shown);

    [Theory]
    [InlineData(GameRule.JELLY_IDENTFY_NORMAL)]
    [InlineData(GameRule.JELLY_IDENTFY_FOOL)]
    [InlineData(GameRule.JELLY_IDENTFY_DUBBLE)]
    public void The_auto_fire_catches_the_target_from_the_box_that_catches_it(int kind)
    {
        var session = Level(1);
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
                var second = answers[(block.touchValue + 1) % 5];
                block.addtionalValue = second.touchValue;
                block.addtionalSprite = second.imageSprite;
            }
        });
        var hearts = session.Loop.Tally.Hearts;

        session.Tap("ItemZone/RedCube");

        Assert.True(session.Host.RunUntil(() => session.Loop.Tally.Caught >= 1, 1f), "the target was caught during the reveal");
        Assert.Equal(hearts, session.Loop.Tally.Hearts);
    }

    [Fact]
    public void A_level_lost_during_the_reveal_ends_it_at_once_and_leaves_the_skull_usable_while_uses_remain()
    {
        var session = Level(2);
        session.Start();
        session.TouchWrong();
        Assert.Equal(1, session.Loop.Tally.Hearts);

        // The last wrong shot is in flight when the skull is used; it lands before the auto-fire can shoot.
        session.Host.Tap(session.WrongBox().Object.LayoutPosition);
        session.Tap("ItemZone/RedCube");
        Assert.True(session.Items.autoSelector.isTesting);
        Assert.True(session.Host.RunUntil(() => session.IsShown("PopupFail"), 1f), "the level was lost");

        Assert.False(session.Items.autoSelector.isTesting);
        Assert.True(Clones(session, shown: false));
        Assert.True(session.Items.redCube.Interactable);
        session.Host.RunFor(1.5f);
        Assert.True(Clones(session, shown: false));
        Assert.True(session.Items.redCube.Interactable);
    }

    [Fact]
    public void A_level_won_by_the_auto_fire_ends_the_reveal_at_once_and_leaves_the_skull_off()
    {
        var session = Level(2);
        session.Start();
        while (session.Loop.Tally.Finished < session.Loop.Tally.JellyCount - 1)
        {
            Assert.True(session.WaitForTarget());
            session.TouchRight();
        }

        Assert.True(session.WaitForTarget(), "the last jelly is the target");
        var skulls = PlaySession.Root.resourceHandler.GetResourcObject().itemSkull;
        session.Tap("ItemZone/RedCube");
        Assert.True(session.Host.RunUntil(() => session.IsShown("PopupSuccess"), 1f), "the auto-fire won the level");

        Assert.False(session.Items.autoSelector.isTesting);
        Assert.True(Clones(session, shown: false));
        Assert.False(session.Items.redCube.Interactable);
        // Where the reveal would have ended, nothing comes back on.
        session.Host.RunFor(1.5f);
        Assert.True(Clones(session, shown: false));
        Assert.False(session.Items.redCube.Interactable);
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
        Assert.True(session.WaitForTarget());
        Assert.True(Clones(session, shown: false));
        Assert.True(session.Items.redCube.Interactable);
    }
}
