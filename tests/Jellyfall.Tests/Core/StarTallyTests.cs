/*
 * Checks that ResourceHandler keeps running counts of stars earned and spent beside the star
 * total. AddDiamond raises the total and the earned count, SpendDiamond lowers the total and
 * raises the spent count, while refused changes, other resources and a cloud load leave both
 * counts alone. The tests make changes through the handler and compare the pair that Tally reads,
 * planting a counter text through HandlerTables where an extreme or damaged one is needed.
 */
using System.Text.Json;
using Jellyfall.Core;
using Jellyfall.Platform.Storage;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Core;

/// <summary>The stars earned and spent, counted by the resource owner where the star total changes.</summary>
public class StarTallyTests
{
    private readonly InMemorySettingsStore _store = new();
    private readonly ResourceHandler _resources;

    public StarTallyTests()
    {
        FreshProcess.Start(store: _store);
        _resources = GameController.GetInstance().resourceHandler;
    }

    private (int Earned, int Spent) Tally => (_resources.GetStarsEarned(), _resources.GetStarsSpent());

    [Fact]
    public void A_fresh_install_has_earned_and_spent_nothing_and_writes_no_counter()
    {
        Assert.Equal((0, 0), Tally);
        // Checked after Tally has read the counters, so this also shows that reading an absent
        // counter gives 0 without creating it.
        Assert.False(HandlerTables.HasKey(ContractsTables.STARS_EARNED));
        Assert.False(HandlerTables.HasKey(ContractsTables.STARS_SPENT));
    }

    [Fact]
    public void Adds_count_as_earned_spends_as_spent_and_refused_changes_count_nothing()
    {
        _resources.AddDiamond(30);
        Assert.True(_resources.SpendDiamond(12));
        Assert.False(_resources.SpendDiamond(1000));
        _resources.AddDiamond(-5);
        _resources.AddSkull(4);
        _resources.SpendSkull(1);

        Assert.Equal((30, 12), Tally);
        // The default 1 plus 30 minus 12 leaves 19.
        Assert.Equal(19, _resources.GetResourcObject().Diamond);
    }

    [Fact]
    public void The_total_and_its_counter_are_written_in_one_store_change()
    {
        var store = new CountingSettingsStore();
        FreshProcess.Start(store: store);
        var resources = GameController.GetInstance().resourceHandler;
        // The start may write batches of its own, so the baseline is taken after it.
        var batches = store.Batches;

        resources.AddDiamond(5);
        resources.SpendDiamond(2);

        // Two changes make two batches. Writing the total and its counter separately would make
        // four, and a stop in between could leave them disagreeing.
        Assert.Equal(batches + 2, store.Batches);
        Assert.Equal((5, 2), (resources.GetStarsEarned(), resources.GetStarsSpent()));
    }

    [Fact]
    public void A_cloud_load_replaces_the_stars_without_earning_or_spending_and_the_record_carries_no_counter()
    {
        _resources.AddDiamond(8);
        _resources.SpendDiamond(3);
        var keys = JsonDocument.Parse(_resources.ResourceToJson()).RootElement.EnumerateObject().Select(p => p.Name).ToList();

        Assert.True(_resources.JsonToResource(CloudRecordTests.Record()));

        // The record's total replaces the 1 + 8 - 3 = 6 held before, and the difference is not
        // booked as earned.
        Assert.Equal(1520, _resources.GetResourcObject().Diamond);
        Assert.Equal((8, 3), Tally);
        // The sequence comparison fixes the order of the members as well as their names.
        Assert.Equal(["ver", "gid", "res_star", "res_skull", "res_skull_l", "res_meat", "res_meat_l", "res_snow", "res_snow_l", "res_heart",
            "sk_basic", "sk_blind", "sk_change", "sk_mixed", "sk_unlimit", "sk_unlimit_s"], keys);
    }

    [Fact]
    public void A_count_at_the_top_of_the_integer_range_stays_there()
    {
        HandlerTables.SetString(ContractsTables.STARS_EARNED, int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture));

        _resources.AddDiamond(10);

        // The counter saturates instead of overflowing, and the add itself still goes through: 1 +
        // 10 = 11.
        Assert.Equal(int.MaxValue, _resources.GetStarsEarned());
        Assert.Equal(11, _resources.GetResourcObject().Diamond);
    }

    [Fact]
    public void A_damaged_counter_fails_the_change_and_leaves_the_total_as_it_was()
    {
        HandlerTables.SetString(ContractsTables.STARS_SPENT, "lots");

        // One star is held, so the price is affordable and only the damaged counter can stop the
        // spend.
        Assert.Throws<StoredValueDamagedException>(() => _resources.SpendDiamond(1));

        Assert.Equal(1, _resources.GetResourcObject().Diamond);
    }
}
