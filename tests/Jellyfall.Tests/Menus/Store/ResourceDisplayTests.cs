/*
 * Checks the resource strip at the top of the store: counts, hearts and the way the star number
 * moves. StoreHost opens the store with stored amounts, then changes come either from a touch in
 * the store or straight from the resource handler. A gain counts up over about 0.18 seconds while
 * a loss shows at once, so tests that need a settled number first let 0.4 seconds pass.
 */
using Jellyfall.Core;

namespace Jellyfall.Tests.Menus.Store;

public class ResourceDisplayTests
{
    private const string BAR = StoreHost.STORE + "/Resources";
    private const string STARS = BAR + "/Stars/Count";

    [Fact]
    public void The_strip_shows_what_the_player_holds_when_the_store_opens()
    {
        var store = StoreHost.Open(() =>
        {
            StoreHost.SetStored(ContractsTables.RESOURCE_BLOCK_RED, 4);
            StoreHost.SetStored(ContractsTables.RESOURCE_BLOCK_YELLOW, 5);
            StoreHost.SetStored(ContractsTables.RESOURCE_BLOCK_GREEN, 6);
        });

        Assert.Equal("4", store.Host.TextOf(BAR + "/Skull/Count"));
        Assert.Equal("5", store.Host.TextOf(BAR + "/Meat/Count"));
        Assert.Equal("6", store.Host.TextOf(BAR + "/Snow/Count"));
        // No hearts are stored here, so this is the amount a new player starts with: two of three.
        Assert.Equal([true, true, false], Hearts(store));
    }

    [Fact]
    public void A_bought_heart_is_shown_at_once()
    {
        // Exactly the price of a heart, so the star count has to end at 0.
        var store = StoreHost.Open(() => StoreHost.SetStored(ContractsTables.RESOURCE_DIAMOND, 3220));
        store.Host.RunFor(0.4f);

        store.Touch("HeartPlus/Buy");

        Assert.Equal([true, true, true], Hearts(store));
        Assert.Equal("0", store.Host.TextOf(STARS));
    }

    [Theory]
    [InlineData(0, 100, new[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100 })]
    [InlineData(0, 5, new[] { 5 })]
    [InlineData(7, 33, new[] { 9, 11, 13, 15, 17, 19, 21, 23, 25, 33 })]
    public void A_gain_of_stars_counts_up_in_nine_steps_of_two_hundredths_then_shows_the_total(int before, int after, int[] shown)
    {
        var store = StoreHost.Open(() => StoreHost.SetStored(ContractsTables.RESOURCE_DIAMOND, before));
        store.Host.RunFor(0.4f);
        Assert.Equal(before.ToString(), store.Host.TextOf(STARS));

        StoreHost.Root.resourceHandler.AddDiamond(after - before);
        var seen = new List<(int Stars, float At)>();
        // Samples every 0.005 seconds, four times per step of 0.02, and keeps only changed values
        // with the time they were first seen.
        for (var t = 0f; t < 0.3f; t += 0.005f)
        {
            var value = int.Parse(store.Host.TextOf(STARS));
            if (value != (seen.Count == 0 ? before : seen[^1].Stars))
            {
                seen.Add((value, t));
            }

            store.Host.Step(1, 0.005f);
        }

        Assert.Equal(shown, seen.Select(s => s.Stars));
        // The first value appears at once and nine waits of 0.02 follow, so the total arrives near
        // 0.18, even when the steps in between change nothing.
        Assert.InRange(seen[^1].At, 0.175f, 0.19f);
        if (shown.Length > 1)
        {
            Assert.InRange(seen[1].At - seen[0].At, 0.015f, 0.025f);
        }
    }

    [Fact]
    public void A_loss_is_shown_at_once_even_during_a_count_up()
    {
        var store = StoreHost.Open(() => StoreHost.SetStored(ContractsTables.RESOURCE_DIAMOND, 0));
        StoreHost.Root.resourceHandler.AddDiamond(100);
        // Stops after about 0.06 seconds, while the count-up to 100 is still going.
        store.Host.Step(3, 0.02f);

        StoreHost.Root.resourceHandler.SpendDiamond(60);
        Assert.Equal("40", store.Host.TextOf(STARS));
        // Time for the interrupted count-up to finish, had it kept running; it must not write over
        // the 40.
        store.Host.RunFor(0.5f);

        Assert.Equal("40", store.Host.TextOf(STARS));
    }

    [Fact]
    public void A_display_left_behind_in_an_unloaded_scene_ignores_later_changes()
    {
        var store = StoreHost.Open();
        // Kept before the scene changes, because the text can no longer be found by its path
        // afterwards.
        var stars = store.Host.Get<Jellyfall.Platform.UI.Text>(STARS);
        store.Host.Engine.LoadScene(StoreHost.OTHER_SCENE);
        store.Host.Step();

        StoreHost.Root.resourceHandler.AddDiamond(50);
        StoreHost.Root.resourceHandler.AddSkull(2);
        store.Host.RunFor(0.5f);

        Assert.Equal("1", stars.Value);
        // The starting star plus 50 is stored, so the gain did happen and only the old display
        // stayed at 1.
        Assert.Equal(51, StoreHost.Stored(ContractsTables.RESOURCE_DIAMOND));
    }

    private static bool[] Hearts(StoreHost store) =>
        Enumerable.Range(0, 3).Select(i => store.Host.IsShown($"{BAR}/Heart{i}")).ToArray();
}
