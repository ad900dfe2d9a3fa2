/*
 * Checks the store's cards that open a stage kind for 490 stars. A kind counts as open once its
 * level list is no longer empty: a purchase writes "0", a first level with no stars yet. The store
 * raises UnlockPurchased only when the result pop-up of a successful opening closes, so the tests
 * count announcements both before and after CloseResult.
 */
using Jellyfall.Core;
using Jellyfall.Menus.Store;
using Jellyfall.Services;

namespace Jellyfall.Tests.Menus.Store;

public class UnlockPurchaseTests
{
    private const string STARS = ContractsTables.RESOURCE_DIAMOND;

    /// <summary>
    /// Card, its kind, stars before, whether the kind is open before; the answer, stars and level list after, the
    /// cloud write and the achievement reported.
    /// </summary>
    public static readonly TheoryData<string, string, int, bool, string, int, string, bool, string?> Unlocks = new()
    {
        { "Change", ContractsTables.STAGE_KIND_CHANGE, 490, false, StoreManager.SUCCESS, 0, "0", true, GPGSIds.achievement_changebeginner },
        { "Blind", ContractsTables.STAGE_KIND_BLIND1, 500, false, StoreManager.SUCCESS, 10, "0", true, GPGSIds.achievement_blindbeginner },
        { "Mixed", ContractsTables.STAGE_KIND_MIXED, 490, false, StoreManager.SUCCESS, 0, "0", true, GPGSIds.achievement_mixedbeginner },
        { "Mixed", ContractsTables.STAGE_KIND_MIXED, 489, false, StoreManager.NOT_ENOUGH_STAR, 489, "", false, null },
        { "Unlimited", ContractsTables.STAGE_KIND_UNLIMINT, 490, false, StoreManager.SUCCESS, 0, "0", true, GPGSIds.achievement_strongchallenger },
        { "Change", ContractsTables.STAGE_KIND_CHANGE, 9999, true, StoreManager.ALREADY_OPENED, 9999, "320", false, null },
    };

    /// <summary>
    /// The Blind row starts with 500 stars and keeps 10, which shows that the price is taken off
    /// and the balance is not just cleared. In the last row the list "320" has to survive, since
    /// writing "0" over it would wipe the player's stars.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Opening_a_stage_kind_costs_490_stars_once(string card, string kind, int starsBefore, bool openBefore,
        string message, int starsAfter, string levelsAfter, bool saved, string? achievement)
    {
        var store = StoreHost.Open(() =>
        {
            StoreHost.SetStored(STARS, starsBefore);
            if (openBefore)
            {
                // A list that already holds levels is what marks the kind as open before the store
                // is drawn.
                StoreHost.Root.stageHandler.SetStageResource(kind, "320");
            }
        });

        store.Touch($"Unlocks/{card}/Buy");

        Assert.Equal(message, store.Message);
        Assert.Equal(starsAfter, StoreHost.Stored(STARS));
        Assert.Equal(levelsAfter, HandlerTables.GetString(kind));
        Assert.Equal(saved ? 1 : 0, store.SavedGames.Opens);
        // The reported achievements are read only after the services have answered; a refused
        // purchase must leave that list empty.
        store.AnswerServices();
        Assert.Equal(achievement is null ? [] : [achievement], store.GameServices.Reported);
    }

    [Fact]
    public void The_padlock_of_an_opened_kind_goes_and_the_host_hears_of_it_when_the_result_closes()
    {
        // 980 stars pay for two openings, so the second touch on the same card is refused because
        // the kind is open and not because stars are missing.
        var store = StoreHost.Open(() => StoreHost.SetStored(STARS, 980));
        var announced = 0;
        store.Store.UnlockPurchased += () => announced++;
        Assert.True(store.Host.IsShown(StoreHost.STORE + "/Unlocks/Mixed/Lock"));

        store.Touch("Unlocks/Mixed/Buy");

        Assert.False(store.Host.IsShown(StoreHost.STORE + "/Unlocks/Mixed/Lock"));
        Assert.True(store.Host.IsShown(StoreHost.STORE + "/Unlocks/Change/Lock"));
        // The result is still on screen here, so the host has not been told yet.
        Assert.Equal(0, announced);
        store.CloseResult();
        Assert.Equal(1, announced);

        // Neither a refused opening nor an ordinary purchase may announce again, even though both
        // close a result pop-up; a flag left over from the first opening would push the count past
        // 1.
        store.Touch("Unlocks/Mixed/Buy");
        store.CloseResult();
        store.Touch("Skull/Buy1");
        store.CloseResult();
        Assert.Equal(1, announced);
    }

    [Fact]
    public void A_refused_opening_announces_nothing()
    {
        // One star short of the price, so a result is shown and closed without an opening behind
        // it.
        var store = StoreHost.Open(() => StoreHost.SetStored(STARS, 489));
        var announced = 0;
        store.Store.UnlockPurchased += () => announced++;

        store.Touch("Unlocks/Change/Buy");
        store.CloseResult();

        Assert.Equal(0, announced);
    }

    [Fact]
    public void Another_control_can_buy_an_opening_while_the_store_tab_is_hidden()
    {
        var store = StoreHost.Open(() => StoreHost.SetStored(STARS, 490));
        // With the tab inactive its buttons cannot be touched, so the purchase is called directly
        // and must work without the tab being shown.
        store.Host.Find("/Canvas/Store").SetActive(false);

        store.Store.PurchaseBlindUnlock();

        Assert.Equal("0", HandlerTables.GetString(ContractsTables.STAGE_KIND_BLIND1));
        Assert.Equal(0, StoreHost.Stored(STARS));
    }
}
