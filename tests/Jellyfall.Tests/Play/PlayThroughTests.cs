using Jellyfall.Core;

namespace Jellyfall.Tests.Play;

public class PlayThroughTests
{
    [Fact]
    public void A_perfect_player_wins_with_three_stars_and_the_next_level_opens()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 2, prepare: root => root.stageHandler.LevelUp(ContractsTables.STAGE_KIND_BASIC));
        session.Start();

        Assert.True(session.PlayPerfectly());
        Assert.True(session.IsShown("PopupSuccess"));
        Assert.Equal("Perfect", session.Text("PopupSuccess/Panel/ResultText"));
        Assert.All(new[] { 0, 1, 2 }, i => Assert.True(session.IsShown($"PopupSuccess/Panel/StarSlot{i}/Star")));
        Assert.Equal(0f, session.Menu.progressFrontBar.FillAmount);
        Assert.Equal("0", session.Text("Menu/BlockCount"));

        var basic = PlaySession.Root.stageHandler.stageobject.BasicLevel;
        Assert.Equal(3, basic[1]);
        Assert.Equal(3, PlaySession.Root.stageHandler.GetCurrentLevel(ContractsTables.STAGE_KIND_BASIC));
    }
}
