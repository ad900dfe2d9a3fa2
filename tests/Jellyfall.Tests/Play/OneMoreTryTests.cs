using Jellyfall.Core;

namespace Jellyfall.Tests.Play;

public class OneMoreTryTests
{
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
            Assert.True(session.WaitForTarget());
            session.TouchWrong();
        }

        return session;
    }

    private static int Meat => PlaySession.Root.resourceHandler.GetResourcObject().itemMeat;

    [Fact]
    public void A_meat_item_continues_the_level_with_one_heart_once()
    {
        var session = LostLevel(meat: 2);
        session.Tap("PopupFail/Panel/OneMoreButton");

        Assert.False(session.IsShown("PopupFail"));
        Assert.Equal(1, Meat);
        Assert.Equal(1, session.Menu.heartCount);
        Assert.True(session.Zone.isPlaying);
        Assert.True(session.WaitForTarget());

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
}
