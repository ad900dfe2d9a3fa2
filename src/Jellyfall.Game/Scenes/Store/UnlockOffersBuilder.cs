/*
 * Lays out a row of four stage cards, each tying a stage kind's name and emblem to a product and
 * the store method that buys it.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus;
using Jellyfall.Menus.Store;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.Store;

/// <summary>One card per stage kind that can be opened with stars: its badge, padlocked while closed, and the buy button.</summary>
internal static class UnlockOffersBuilder
{
    /// <summary>
    /// Cards are 150 wide, so this pitch leaves gaps of 10.
    /// </summary>
    private const float PITCH = 160;

    public static void Build(SceneObject parent, float y, StoreManager store, Labels labels)
    {
        var row = Ui.Node(parent, "Unlocks", new Vector2(0, y));
        // The kind only picks the caption, the product goes to the offer and the method does the
        // buying, so all three must name the same stage.
        Card(row, 0, "Change", ContractsTables.STAGE_KIND_CHANGE, SpriteNames.STAGE_EMBLEM_CHANGE, ProductConstants.STAGE_OPEN_CHANGE, store.PurchaseChangeUnlock, labels);
        Card(row, 1, "Blind", ContractsTables.STAGE_KIND_BLIND1, SpriteNames.STAGE_EMBLEM_BLIND, ProductConstants.STAGE_OPEN_BLIND1, store.PurchaseBlindUnlock, labels);
        Card(row, 2, "Mixed", ContractsTables.STAGE_KIND_MIXED, SpriteNames.STAGE_EMBLEM_MIXED, ProductConstants.STAGE_OPEN_MIXED, store.PurchaseMixedUnlock, labels);
        Card(row, 3, "Unlimited", ContractsTables.STAGE_KIND_UNLIMINT, SpriteNames.STAGE_EMBLEM_UNLIMITED, ProductConstants.STAGE_OPEN_UNLIMIT, store.PurchaseUnlimitUnlock, labels);
    }

    private static void Card(SceneObject row, int index, string name, string kind, string emblem, int product, Action buy, Labels labels)
    {
        // Subtracting 1.5 centres four cards on the row, at -240, -80, 80 and 240; another card
        // count needs another offset.
        var card = StoreWidgets.Card(row, name, new Vector2((index - 1.5f) * PITCH, 0), new Vector2(150, 160));
        Ui.Image(card, "Emblem", emblem, new Vector2(0, -42), new Vector2(64));
        var padlock = Ui.Image(card, "Lock", SpriteNames.LOCK, new Vector2(26, -24), new Vector2(34)).Object;
        Ui.Label(card, "Name", StageKindNames.Of(kind, labels), new Vector2(0, 10), 24, new Vector2(98, 24), Palette.Ink);
        // The padlock goes to the button's offer as its availableMark, and the price caption is
        // left to the offer too.
        StoreWidgets.BuyButton(card, "Buy", new Vector2(0, 52), 132, product, ButtonColor.Yellow, null, buy, availableMark: padlock);
    }
}
