/*
 * Checks both sides of the price of a locked stage kind: 490 stars buy it and 489 do not.
 * OpenChangeLock sets the balance and opens the lock popup, then each test taps Buy and closes the
 * result that appears over it. Balance, level and lock pictures are checked along the way.
 */
using Jellyfall.Core;

namespace Jellyfall.Tests.Menus.Main;

public class LockPurchaseTests
{
    private const string LOCK = "/Canvas/Popups/LockPopup";
    private const string RESULT = "/Canvas/Popups/StoreResults/StoreResult";

    private static MainSceneSession OpenChangeLock(int stars)
    {
        // Adds only the difference to the present balance, so the player ends with exactly the
        // wanted stars: from 10, reaching 490 adds 480.
        var session = new MainSceneSession(progress: root => root.resourceHandler.AddDiamond(stars - root.resourceHandler.GetResourcObject().Diamond));
        session.ShowPanel(1);
        session.TapEnter("Change");
        return session;
    }

    [Fact]
    public void Buying_with_490_stars_opens_the_kind_and_its_lock_goes_when_the_result_is_closed()
    {
        var session = OpenChangeLock(490);

        session.Host.Tap(LOCK + "/Panel/Buy");

        Assert.Equal(0, session.Root.resourceHandler.GetResourcObject().Diamond);
        Assert.Equal(1, session.Root.stageHandler.GetStageObject().GetMaxLevel(ContractsTables.STAGE_KIND_CHANGE));
        Assert.Equal("Sucess!", session.Host.TextOf(RESULT + "/Panel/Message"));
        // The level is already open here, but the lock picture stays until the result popup is
        // closed.
        Assert.True(session.Host.IsShown(MainSceneSession.ROW + "/Change/Lock"));

        session.Host.Tap(RESULT + "/Panel/Close");

        Assert.False(session.Host.IsShown(LOCK));
        Assert.False(session.Host.IsShown(MainSceneSession.ROW + "/Change/Lock"));
        // The tap that opened the lock popup before the purchase now leads into the stage
        // selection.
        session.TapEnter("Change");
        Assert.Equal(SceneNames.SELECT_DETAIL_STAGE, session.Host.Engine.CurrentScene);
    }

    [Fact]
    public void With_489_stars_nothing_changes_and_the_lock_stays()
    {
        var session = OpenChangeLock(489);

        session.Host.Tap(LOCK + "/Panel/Buy");
        Assert.Equal("Not enough star", session.Host.TextOf(RESULT + "/Panel/Message"));
        session.Host.Tap(RESULT + "/Panel/Close");

        Assert.Equal(489, session.Root.resourceHandler.GetResourcObject().Diamond);
        Assert.Equal(0, session.Root.stageHandler.GetStageObject().GetMaxLevel(ContractsTables.STAGE_KIND_CHANGE));
        // Closing the refusal goes back to the lock popup rather than to the carousel.
        Assert.True(session.Host.IsShown(LOCK));
        Assert.True(session.Host.IsShown(MainSceneSession.ROW + "/Change/Lock"));
    }
}
