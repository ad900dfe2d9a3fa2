/*
 * Builds the resource strip and hands its number captions and heart objects to a
 * ResourceSubscriber, which is added to the bar and returned. Each heart position has a lost-heart
 * picture with a full heart over it, so switching the full one off uncovers the empty slot.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus.Store;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.Store;

/// <summary>The strip along the top of the store: stars, the three item counts and the hearts.</summary>
internal static class ResourceBarBuilder
{
    private const float ICON = 52;

    public static ResourceSubscriber Build(SceneObject parent, Vector2 at)
    {
        var bar = StoreWidgets.Card(parent, "Resources", at, new Vector2(640, 80));
        var stars = Count(bar, "Stars", SpriteNames.STAR_WON, -290, 120);
        var skull = Count(bar, "Skull", SpriteNames.ITEM_SKULL, -130, 70);
        var meat = Count(bar, "Meat", SpriteNames.ITEM_MEAT, -20, 70);
        var snow = Count(bar, "Snow", SpriteNames.ITEM_SNOW, 90, 70);

        var hearts = new SceneObject[ResourceHandler.MAX_HEART];
        for (var i = 0; i < hearts.Length; i++)
        {
            // Centres run 200, 244, 288; a fourth at 332 would pass the bar's right edge at 320,
            // so raising MAX_HEART means laying the strip out again.
            var at2 = new Vector2(200 + i * 44, 0);
            Ui.Image(bar, "HeartSlot" + i, SpriteNames.HEART_LOST, at2, new Vector2(42));
            hearts[i] = Ui.Image(bar, "Heart" + i, SpriteNames.HEART_FULL, at2, new Vector2(42)).Object;
            hearts[i].SetActive(false);
        }

        return bar.Add(new ResourceSubscriber
        {
            DiaCount = stars,
            BlockRedCount = skull,
            BlockYellowCount = meat,
            BlockGreenCount = snow,
            Hearts = hearts,
        });
    }

    private static Text Count(SceneObject bar, string name, string icon, float x, float width)
    {
        var group = Ui.Node(bar, name, new Vector2(x, 0));
        Ui.Image(group, "Icon", icon, Vector2.Zero, new Vector2(ICON));
        // The box starts 30 right of the group's centre whatever its width (for 70, its centre is
        // at 65), so longer numbers grow away from the icon.
        var count = Ui.Label(group, "Count", "0", new Vector2(ICON / 2 + 4 + width / 2, -2), 32, new Vector2(width, 50), Palette.Ink);
        count.Alignment = TextAlignment.Left;
        return count;
    }
}
