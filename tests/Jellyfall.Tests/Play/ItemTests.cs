/*
 * Checks the two items a player can use during a level: the skull on the red button, which shows
 * the faces and fires by itself, and the snow on the green one, which slows the game. Level stocks
 * the items before the scene opens and starts the round. The tests then press the buttons and
 * compare the buttons, the field's speed and timing and the stored stock.
 */
using Jellyfall.Core;
using Jellyfall.Platform.UI;
using Jellyfall.Play.Items;

namespace Jellyfall.Tests.Play;

public class ItemTests
{
    /// <summary>
    /// The player starts with one of each item and both item levels at 1. The skulls given here are
    /// therefore added to that one, while the levels are final values and have 1 taken off before
    /// they are added.
    /// </summary>
    private static PlaySession Level(int skulls = 0, int skullLevel = 1, int snowLevel = 1)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 5, prepare: root =>
        {
            root.resourceHandler.AddSkull(skulls);
            root.resourceHandler.AddSkullLevel(skullLevel - 1);
            root.resourceHandler.AddSnowLevel(snowLevel - 1);
        });
        session.Start();
        return session;
    }

    /// <summary>
    /// True only if the five boxes agree with the wanted state, so asking for false means that no
    /// clone is shown, which is stricter than not all of them being shown.
    /// </summary>
    private static bool Clones(PlaySession session, bool shown) =>
        Enumerable.Range(0, 5).All(i => session.Host.IsShown($"{PlaySession.ROOT}/TouchZone/Box{i}/SelectedBox/Clone") == shown);

    [Fact]
    public void The_skull_shows_every_face_and_fires_by_itself_for_one_second()
    {
        var session = Level(skulls: 2);
        session.Tap("ItemZone/RedCube");

        Assert.True(Clones(session, shown: true));
        Assert.True(session.Host.RunUntil(() => session.Loop.Tally.Caught >= 1, 1f), "auto-fire caught the target");
        // Together with the wait before, this runs past the skull's one second, so its effect must
        // have ended.
        session.Host.RunFor(1f);
        Assert.True(Clones(session, shown: false));
        Assert.False(session.Items.autoSelector.isTesting);
        // Caught equals finished when no jelly was missed, so the automatic fire hit the right box
        // each time.
        Assert.Equal(0, session.Loop.Tally.Caught - session.Loop.Tally.Finished);
        Assert.Contains(session.Host.Sounds, s => s.Clip == Jellyfall.Assets.SoundNames.ITEM_SKULL);
    }

    [Theory]
    [InlineData(1, 5, 1)]
    [InlineData(2, 5, 2)]
    [InlineData(3, 5, 3)]
    [InlineData(3, 2, 2)] // fewer skulls owned than the level allows
    public void The_skull_can_be_used_as_often_per_level_as_its_level_allows(int skullLevel, int owned, int uses)
    {
        var session = Level(skulls: owned - 1, skullLevel: skullLevel);
        var used = 0;
        // Presses until the button turns itself off. The 1.1 seconds let one skull run out before
        // the next press. The uses come to the smaller of skull level and skulls owned: level 3
        // with 5 skulls gives 3 and leaves 2, with 2 skulls it gives 2.
        while (session.Items.redCube.Interactable)
        {
            session.Tap("ItemZone/RedCube");
            used++;
            session.Host.RunFor(1.1f);
        }

        Assert.Equal(uses, used);
        Assert.Equal(owned - uses, PlaySession.Root.resourceHandler.GetResourcObject().itemSkull);
    }

    /// <summary>
    /// For each item: its button, a way to spend it without the button, the button's object and the
    /// count still owned.
    /// </summary>
    public static TheoryData<string, Func<ResourceHandler, bool>, Func<ItemZone, Button>, Func<ResourceObject, int>> ItemsGoneBeforeThePress => new()
    {
        { "RedCube", r => r.SpendSkull(1), items => items.redCube, owned => owned.itemSkull },
        { "GreenCube", r => r.SpendSnow(1), items => items.greenCube, owned => owned.itemSnow },
    };

    [Theory]
    [MemberData(nameof(ItemsGoneBeforeThePress))]
    public void A_press_after_the_last_item_went_elsewhere_starts_nothing_and_turns_the_button_off(
        string button, Func<ResourceHandler, bool> spendElsewhere, Func<ItemZone, Button> buttonOf, Func<ResourceObject, int> ownedOf)
    {
        var session = Level();
        var resources = PlaySession.Root.resourceHandler;
        Assert.True(spendElsewhere(resources), "the one item owned was spent behind the button's back");
        // The button is not told about the spending and still looks usable, which is the state
        // this test needs: the press itself has to check the stock.
        Assert.True(buttonOf(session.Items).Interactable);
        var speed = session.Loop.Field.blockObjectStructure.speed;
        var term = session.Loop.Field.createTerm;

        session.Tap("ItemZone/" + button);

        Assert.False(buttonOf(session.Items).Interactable);
        Assert.False(session.Items.autoSelector.isTesting);
        Assert.True(Clones(session, shown: false));
        // Speed and drop interval are compared with the values before the press, because a snow
        // used without stock would show only there.
        Assert.Equal(speed, session.Loop.Field.blockObjectStructure.speed);
        Assert.Equal(term, session.Loop.Field.createTerm);
        Assert.Equal(0, ownedOf(resources.GetResourcObject()));
    }

    [Theory]
    [InlineData(1, 0.80f)]
    [InlineData(2, 0.75f)]
    [InlineData(3, 0.70f)]
    public void Snow_slows_the_fall_and_the_drops_by_its_level_once_per_level(int snowLevel, float rate)
    {
        var session = Level(snowLevel: snowLevel);
        var speed = session.Loop.Field.blockObjectStructure.speed;
        var term = session.Loop.Field.createTerm;

        session.Tap("ItemZone/GreenCube");

        Assert.Equal(speed * rate, session.Loop.Field.blockObjectStructure.speed, 4);
        // The interval grows by as much as the speed shrinks: at snow level 1 the rate 0.80 gives
        // 0.8 times the speed and 2 - 0.80 = 1.2 times the time between drops.
        Assert.Equal(term * (2 - rate), session.Loop.Field.createTerm, 4);
        Assert.False(session.Items.greenCube.Interactable);
        Assert.Equal(0, PlaySession.Root.resourceHandler.GetResourcObject().itemSnow);
    }
}
