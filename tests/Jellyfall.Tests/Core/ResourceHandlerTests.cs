/*
 * Covers the resource amounts: defaults on first start, survival across a restart, limits on
 * adding and spending, change notices and damaged entries. The constructor boots a process on
 * _store and subscribes _notified to ChangePublisher, so a test can compare the stored result with
 * the notices sent. Starting amounts are planted through HandlerTables, which goes around the
 * handler and sends no notice. An accepted change gives one notice carrying the new snapshot, a
 * refused or failing one gives none.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Storage;

namespace Jellyfall.Tests.Core;

public class ResourceHandlerTests
{
    private readonly InMemorySettingsStore _store = new();
    private readonly ResourceHandler _resources;
    private readonly List<ResourceObject> _notified = new();

    public ResourceHandlerTests()
    {
        FreshProcess.Start(store: _store);
        _resources = GameController.GetInstance().resourceHandler;
        _resources.ChangePublisher.Add(_notified.Add);
    }

    [Fact]
    public void A_fresh_install_holds_the_default_resources()
    {
        Assert.Equal(new ResourceObject(1, 1, 1, 1, 1, 1, 1, 2), _resources.GetResourcObject());
        // The order of these checks matters: the high score entry does not exist after the start,
        // and the first read below creates it as "0".
        Assert.False(HandlerTables.HasKey(ContractsTables.UNLIMIT_HIGH_SCORE));

        Assert.Equal(0, _resources.GetUnlimitHighScore());
        Assert.Equal("0", HandlerTables.GetString(ContractsTables.UNLIMIT_HIGH_SCORE));
        Assert.Empty(_notified);
    }

    [Fact]
    public void A_second_start_keeps_values_changed_in_between()
    {
        _resources.AddDiamond(41);
        _resources.SpendSnow(1);
        _resources.SetUnlimitHighScore(77);

        var next = FreshProcess.Restart(_store).resourceHandler;

        // Diamonds are 1 + 41 = 42 and snow is 1 - 1 = 0. The zero shows that a restart does not
        // put the default of 1 back over an existing entry.
        Assert.Equal(new ResourceObject(42, 1, 1, 1, 1, 0, 1, 2), next.GetResourcObject());
        Assert.Equal(77, next.GetUnlimitHighScore());
    }

    /// <summary>
    /// Adding zero is accepted and still notifies, a negative amount is refused. A sum past
    /// int.MaxValue is refused whole, not clamped: int.MaxValue - 1 plus 2 leaves the amount as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(1, 9, 10, true)]
    [InlineData(1, -5, 1, false)]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue, true)]
    [InlineData(int.MaxValue - 1, 2, int.MaxValue - 1, false)]
    public void AddDiamond_adds_or_refuses(int held, int added, int expected, bool notifies)
    {
        SetStars(held);

        _resources.AddDiamond(added);

        Assert.Equal(expected, _resources.GetResourcObject().Diamond);
        Assert.Equal(notifies ? [expected] : Array.Empty<int>(), _notified.Select(r => r.Diamond));
    }

    /// <summary>
    /// The whole holding may be spent, 490 - 490 = 0. A negative price is refused, since it would
    /// raise the amount.
    /// </summary>
    [Theory]
    [InlineData(489, 490, false, 489)]
    [InlineData(490, 490, true, 0)]
    [InlineData(500, 10, true, 490)]
    [InlineData(5, -1, false, 5)]
    public void SpendDiamond_spends_only_what_is_held(int held, int price, bool expected, int left)
    {
        SetStars(held);

        Assert.Equal(expected, _resources.SpendDiamond(price));

        Assert.Equal(left, _resources.GetResourcObject().Diamond);
        Assert.Equal(expected ? [left] : Array.Empty<int>(), _notified.Select(r => r.Diamond));
    }

    /// <summary>
    /// Reaching exactly three is allowed, as in 1 + 2, while 3 + 1 returns false and sends no
    /// notice.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, 3)]
    [InlineData(3, 1, false, 3)]
    [InlineData(1, 2, true, 3)]
    [InlineData(2, -1, false, 2)]
    public void AddHeart_stops_at_three(int held, int added, bool expected, int hearts)
    {
        HandlerTables.SetString(ContractsTables.RESOURCE_HEART, held.ToString());

        Assert.Equal(expected, _resources.AddHeart(added));

        Assert.Equal(hearts, _resources.GetHeart());
        Assert.Equal(expected ? 1 : 0, _notified.Count);
    }

    [Fact]
    public void Subscribers_get_the_same_fresh_snapshot_in_subscription_order()
    {
        var order = new List<(string Who, ResourceObject Snapshot)>();
        // Removes the subscriber the constructor added, leaving just the two whose order is
        // tested.
        _resources.ChangePublisher.Clear();
        _resources.ChangePublisher.Add(r => order.Add(("first", r)));
        _resources.ChangePublisher.Add(r => order.Add(("second", r)));

        _resources.AddSkull(2);

        Assert.Equal(["first", "second"], order.Select(o => o.Who));
        // One snapshot is built per change and shared, so a subscriber that altered it would
        // affect the next.
        Assert.Same(order[0].Snapshot, order[1].Snapshot);
        Assert.Equal(3, order[0].Snapshot.itemSkull);
    }

    /// <summary>
    /// The last text is all digits but exceeds the int range, so it counts as damaged too.
    /// </summary>
    [Theory]
    [InlineData("12a")]
    [InlineData("")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void A_stored_amount_that_is_not_a_decimal_number_fails_and_nothing_changes(string damaged)
    {
        // Written through HandlerTables, the entry decrypts properly, so the failure comes from
        // reading the amount.
        HandlerTables.SetString(ContractsTables.RESOURCE_BLOCK_GREEN, damaged);

        var error = Assert.Throws<StoredValueDamagedException>(() => _resources.SpendSnow(1));

        Assert.Equal(ContractsTables.RESOURCE_BLOCK_GREEN, error.Key);
        Assert.Throws<StoredValueDamagedException>(_resources.GetResourcObject);
        Assert.Equal(damaged, HandlerTables.GetString(ContractsTables.RESOURCE_BLOCK_GREEN));
        Assert.Empty(_notified);
    }

    private static void SetStars(int amount) =>
        HandlerTables.SetString(ContractsTables.RESOURCE_DIAMOND, amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
