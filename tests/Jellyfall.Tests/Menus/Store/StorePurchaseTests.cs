/*
 * Checks the store from the outside: a test stocks the player's resources, opens the store,
 * touches a button by its path and reads the answer back. StoreHost.Open takes a callback that
 * writes the starting stock, Touch presses a buy button, and Message, Stored and SavedGames.Opens
 * tell what the purchase did. A successful purchase leaves a result pop-up, which the tests close
 * with CloseResult before touching the store again. Prices are not read from the store's tables
 * but stand as numbers in the rows, so a price change must be made here too.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus.Store;
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Menus.Store;

public class StorePurchaseTests
{
    /// <summary>
    /// The names on the left are what the store sells, while the keys they stand for speak of
    /// diamonds and coloured blocks; the star balance, for instance, lives under the diamond key.
    /// </summary>
    private const string STARS = ContractsTables.RESOURCE_DIAMOND;
    private const string SKULLS = ContractsTables.RESOURCE_BLOCK_RED;
    private const string MEAT = ContractsTables.RESOURCE_BLOCK_YELLOW;
    private const string SNOW = ContractsTables.RESOURCE_BLOCK_GREEN;
    private const string SKULL_LEVEL = ContractsTables.RESOURCE_BLOCK_RED_LEVEL;
    private const string SNOW_LEVEL = ContractsTables.RESOURCE_BLOCK_GREEN_LEVEL;
    private const string HEARTS = ContractsTables.RESOURCE_HEART;
    private const string OK = StoreManager.SUCCESS;
    private const string POOR = StoreManager.NOT_ENOUGH_STAR;
    private const string MAX = StoreManager.ALREADY_MAXIMUM;

    /// <summary>Button, stars before, the goods it sells and how many are held before; the answer, stars and goods after, and whether the cloud was written.</summary>
    public static readonly TheoryData<string, int, string, int, string, int, int, bool> Purchases = new()
    {
        { "Skull/Buy1", 12, SKULLS, 1, OK, 0, 2, true },
        { "Skull/Buy10", 100, SKULLS, 1, OK, 0, 11, true },
        { "Skull/Buy10", 99, SKULLS, 1, POOR, 99, 1, false },
        { "Meat/Buy1", 17, MEAT, 1, OK, 0, 2, true },
        { "Meat/Buy1", 16, MEAT, 1, POOR, 16, 1, false },
        { "Meat/Buy10", 160, MEAT, 4, OK, 10, 14, true },
        { "Snow/Buy1", 12, SNOW, 0, OK, 0, 1, true },
        { "Snow/Buy10", 100, SNOW, 1, OK, 0, 11, true },
        { "SkullLevel/Buy", 220, SKULL_LEVEL, 1, OK, 0, 2, true },
        { "SkullLevel/Buy", 219, SKULL_LEVEL, 1, POOR, 219, 1, false },
        { "SkullLevel/Buy", 1300, SKULL_LEVEL, 2, OK, 0, 3, true },
        { "SkullLevel/Buy", 1299, SKULL_LEVEL, 2, POOR, 1299, 2, false },
        { "SkullLevel/Buy", 9999, SKULL_LEVEL, 3, MAX, 9999, 3, false },
        { "SnowLevel/Buy", 220, SNOW_LEVEL, 1, OK, 0, 2, true },
        { "SnowLevel/Buy", 1300, SNOW_LEVEL, 2, OK, 0, 3, true },
        { "SnowLevel/Buy", 9999, SNOW_LEVEL, 3, MAX, 9999, 3, false },
        { "HeartPlus/Buy", 3220, HEARTS, 2, OK, 0, 3, true },
        { "HeartPlus/Buy", 3219, HEARTS, 2, POOR, 3219, 2, false },
        { "HeartPlus/Buy", 220, HEARTS, 1, OK, 0, 2, true },
        { "HeartPlus/Buy", 219, HEARTS, 1, POOR, 219, 1, false },
        { "HeartPlus/Buy", 9999, HEARTS, 3, MAX, 9999, 3, false },
    };

    /// <summary>
    /// Rows come in pairs around a price to pin the boundary: 100 stars buy ten skulls and leave 0,
    /// while 99 are refused and stay 99. Level and heart prices depend on what is held, so a skull
    /// level costs 220 from 1 and 1,300 from 2. At 3 the answer is the maximum even with 9999
    /// stars.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void Every_purchase_is_paid_in_full_or_changes_nothing(string button, int starsBefore, string goods, int goodsBefore,
        string message, int starsAfter, int goodsAfter, bool saved)
    {
        var store = StoreHost.Open(() =>
        {
            StoreHost.SetStored(STARS, starsBefore);
            StoreHost.SetStored(goods, goodsBefore);
        });

        store.Touch(button);

        // The message alone would not prove a refusal harmless, so the balance and the goods are
        // read back from storage as well.
        Assert.Equal(message, store.Message);
        Assert.Equal(starsAfter, StoreHost.Stored(STARS));
        Assert.Equal(goodsAfter, StoreHost.Stored(goods));
        // A paid purchase opens the saved game exactly once and a refused one not at all, so a
        // needless cloud write fails the row too.
        Assert.Equal(saved ? 1 : 0, store.SavedGames.Opens);
    }

    [Theory]
    [InlineData(1, "1->2", "220")]
    [InlineData(2, "2->3", "1,300")]
    [InlineData(3, "Maxed", "Maxed")]
    public void The_level_up_offers_read_the_next_step_and_its_price(int level, string info, string price)
    {
        // Both levels are set in the callback because the texts are read straight after opening,
        // with no purchase to redraw them.
        var store = StoreHost.Open(() =>
        {
            StoreHost.SetStored(SKULL_LEVEL, level);
            StoreHost.SetStored(SNOW_LEVEL, level);
        });

        foreach (var offer in new[] { "SkullLevel", "SnowLevel" })
        {
            Assert.Equal(info, store.Host.TextOf($"{StoreHost.STORE}/{offer}/Info"));
            Assert.Equal(price, store.Host.TextOf($"{StoreHost.STORE}/{offer}/Buy/Price"));
        }
    }

    [Fact]
    public void Buying_a_level_moves_its_offer_on_and_leaves_the_other_as_it_was()
    {
        // 1520 stars are exactly 220 + 1,300, the two skull level steps, so a wrong charge in
        // either step shows in the final balance of 0. No level is stored, which also relies on
        // both levels starting at 1.
        var store = StoreHost.Open(() => StoreHost.SetStored(STARS, 1520));

        store.Touch("SkullLevel/Buy");
        store.CloseResult();
        Assert.Equal("2->3", store.Host.TextOf(StoreHost.STORE + "/SkullLevel/Info"));
        // The snow offer has the same prices and steps as the skull offer, so a redraw that mixed
        // the two up would show here.
        Assert.Equal("1->2", store.Host.TextOf(StoreHost.STORE + "/SnowLevel/Info"));

        store.Touch("SkullLevel/Buy");

        Assert.Equal(OK, store.Message);
        Assert.Equal("Maxed", store.Host.TextOf(StoreHost.STORE + "/SkullLevel/Info"));
        Assert.Equal("Maxed", store.Host.TextOf(StoreHost.STORE + "/SkullLevel/Buy/Price"));
        Assert.Equal(0, StoreHost.Stored(STARS));
        // One opening of the saved game for each of the two purchases.
        Assert.Equal(2, store.SavedGames.Opens);
    }

    [Fact]
    public void The_result_pop_up_closes_with_its_button_and_the_store_can_be_used_again()
    {
        // 24 stars pay for one skull and one snow at 12 each, so a balance of 0 at the end proves
        // that the second touch reached the store after the pop-up had gone.
        var store = StoreHost.Open(() => StoreHost.SetStored(STARS, 24));

        store.Touch("Skull/Buy1");
        store.CloseResult();
        Assert.False(store.Host.IsShown(StoreHost.RESULT));
        store.Touch("Snow/Buy1");

        Assert.Equal(OK, store.Message);
        Assert.Equal(0, StoreHost.Stored(STARS));
    }

    /// <summary>An offer is drawn grey when its stars are missing or nothing is left to buy, and in its own colour otherwise.</summary>
    [Theory]
    [InlineData("Skull/Buy1", 11, SKULL_LEVEL, 1, false)]
    [InlineData("Skull/Buy1", 12, SKULL_LEVEL, 1, true)]
    [InlineData("Meat/Buy10", 149, MEAT, 1, false)]
    [InlineData("SkullLevel/Buy", 9999, SKULL_LEVEL, 3, false)]
    [InlineData("SkullLevel/Buy", 1300, SKULL_LEVEL, 2, true)]
    [InlineData("HeartPlus/Buy", 9999, HEARTS, 3, false)]
    [InlineData("HeartPlus/Buy", 220, HEARTS, 1, true)]
    [InlineData("HeartPlus/Buy", 220, HEARTS, 2, false)]
    public void Offers_that_cannot_be_bought_look_disabled(string button, int stars, string goods, int held, bool buyable)
    {
        // The goods only matter where the price or the limit depends on them: 220 stars are enough
        // for a heart when 1 is held but not when 2 are, because that step costs 3,220. For the
        // skull and meat packs the level or count is mere filler.
        var store = StoreHost.Open(() =>
        {
            StoreHost.SetStored(STARS, stars);
            StoreHost.SetStored(goods, held);
        });

        var face = store.Host.Get<Picture>(StoreHost.STORE + "/" + button).Sprite;
        // Buyable means any face other than the wide grey one, so the test does not fix which
        // colour an offer has.
        Assert.Equal(buyable, face != SpriteNames.Button(ButtonShape.Wide, ButtonColor.Grey));
    }

    [Fact]
    public void An_offer_turns_grey_once_the_stars_spent_elsewhere_no_longer_pay_for_it()
    {
        // 111 stars cover the 100 for ten skulls; the snow costs 12 and leaves 99, one too few.
        // The skull offer must therefore be redrawn by a purchase made on a different button.
        var store = StoreHost.Open(() => StoreHost.SetStored(STARS, 111));
        var grey = SpriteNames.Button(ButtonShape.Wide, ButtonColor.Grey);
        Assert.NotEqual(grey, store.Host.Get<Picture>(StoreHost.STORE + "/Skull/Buy10").Sprite);

        store.Touch("Snow/Buy1");

        Assert.Equal(grey, store.Host.Get<Picture>(StoreHost.STORE + "/Skull/Buy10").Sprite);
        // No heart count is stored, so this is the price of the step from the starting 2 hearts to
        // 3, still intact after the redraw.
        Assert.Equal("3,220", store.Host.TextOf(StoreHost.STORE + "/HeartPlus/Buy/Price"));
    }
}
