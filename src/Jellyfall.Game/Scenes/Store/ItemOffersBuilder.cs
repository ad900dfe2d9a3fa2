/*
 * Lays out two rows of three store cards and binds their buy buttons to purchase methods of the
 * given StoreManager. Pack builds a card with two buttons, while UpgradeCard builds the frame,
 * name and icon shared by the upgrades. BuildUpgrades also hands the skull and snow captions back
 * to the store through its fields, so it has to run before the store writes them.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus.Store;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.Store;

/// <summary>The item packs (one and ten of each item) and the upgrades: skull level, snow level and a starting heart.</summary>
internal static class ItemOffersBuilder
{
    /// <summary>
    /// Distance between column centres: cards 200 wide at -215, 0 and 215 leave gaps of 15 and span
    /// -315 to 315.
    /// </summary>
    private const float COLUMN = 215;
    private static readonly Vector2 CardSize = new(200, 250);
    /// <summary>
    /// Shorter than a pack card because it holds one button. With the rows at -297 and -62, packs
    /// end at -172 and upgrades start at -160, so extra height on either eats into a gap of 12.
    /// </summary>
    private static readonly Vector2 UpgradeSize = new(200, 196);

    // The level step (or "Maxed") right of the icon, between it and the card's frame.
    private static readonly Vector2 InfoAt = new(30, -18);
    private static readonly Vector2 InfoSize = new(88, 50);

    public static void BuildPacks(SceneObject parent, float y, StoreManager store, StoreLabels labels)
    {
        // The product constants and purchase methods carry fruit names: cherry belongs to the
        // skull card, lemon to meat and apple to snow. Constant and method must stay paired, as
        // nothing here checks that they match.
        Pack(parent, "Skull", -COLUMN, y, SpriteNames.ITEM_SKULL, labels.Skull, (ProductConstants.CHERRY_0001, store.PurchaseCherry01), (ProductConstants.CHERRY_0010, store.PurchaseCherry10));
        Pack(parent, "Meat", 0, y, SpriteNames.ITEM_MEAT, labels.Meat, (ProductConstants.LEMON_0001, store.PurchaseLemon01), (ProductConstants.LEMON_0010, store.PurchaseLemon10));
        Pack(parent, "Snow", COLUMN, y, SpriteNames.ITEM_SNOW, labels.Snow, (ProductConstants.APPLE_0001, store.PurchaseApple01), (ProductConstants.APPLE_0010, store.PurchaseApple10));
    }

    public static void BuildUpgrades(SceneObject parent, float y, StoreManager store, StoreLabels labels)
    {
        (store.skullInfo, store.skullPrice) = Upgrade(parent, "SkullLevel", -COLUMN, y, SpriteNames.ITEM_SKULL, labels.SkullLevel, ProductConstants.LEVEL_UP_SKULL, store.PurchaseSkullLevelUp);
        (store.snowInfo, store.snowPrice) = Upgrade(parent, "SnowLevel", 0, y, SpriteNames.ITEM_SNOW, labels.SnowLevel, ProductConstants.LEVEL_UP_SNOW, store.PurchaseSnowLevelUp);

        // The heart has a fixed "+1" and its offer writes the price, so no caption goes back to
        // the store.
        var heart = UpgradeCard(parent, "HeartPlus", COLUMN, y, SpriteNames.HEART_FULL, labels.Heart);
        Ui.Label(heart, "Info", "+1", InfoAt, 34, InfoSize, Palette.Ink);
        StoreWidgets.BuyButton(heart, "Buy", new Vector2(0, 55), 180, ProductConstants.HEART_PLUS, ButtonColor.Pink, null, store.PurchaseHeartPlus);
    }

    private static void Pack(SceneObject parent, string name, float x, float y, string icon, string caption, (int Product, Action Buy) one, (int Product, Action Buy) ten)
    {
        var card = StoreWidgets.Card(parent, name, new Vector2(x, y), CardSize);
        Ui.Image(card, "Icon", icon, new Vector2(0, -76), new Vector2(76));
        Ui.Label(card, "Name", caption, new Vector2(0, -22), 28, new Vector2(148, 28), Palette.Ink);
        StoreWidgets.BuyButton(card, "Buy1", new Vector2(0, 36), 180, one.Product, ButtonColor.Green, "x1", one.Buy);
        // Centres 60 apart with buttons 54 high leave a gap of 6 between the two.
        StoreWidgets.BuyButton(card, "Buy10", new Vector2(0, 96), 180, ten.Product, ButtonColor.Green, "x10", ten.Buy);
    }

    /// <returns>The level step caption and the price caption, which the store writes.</returns>
    private static (Text Info, Text Price) Upgrade(SceneObject parent, string name, float x, float y, string icon, string caption, int product, Action buy)
    {
        var card = UpgradeCard(parent, name, x, y, icon, caption);
        var info = Ui.Label(card, "Info", "", InfoAt, 34, InfoSize, Palette.Ink);
        // With storeWritesPrice set, the offer gets no price caption, which leaves the store as
        // its one writer.
        var (_, price) = StoreWidgets.BuyButton(card, "Buy", new Vector2(0, 55), 180, product, ButtonColor.Blue, null, buy, storeWritesPrice: true);
        return (info, price);
    }

    private static SceneObject UpgradeCard(SceneObject parent, string name, float x, float y, string icon, string caption)
    {
        var card = StoreWidgets.Card(parent, name, new Vector2(x, y), UpgradeSize);
        Ui.Label(card, "Name", caption, new Vector2(0, -60), 28, new Vector2(148, 28), Palette.Ink);
        // Sharing InfoAt.Y keeps the icon level with the step caption; the icon ends at x -14,
        // where the caption's box begins.
        Ui.Image(card, "Icon", icon, new Vector2(-44, InfoAt.Y), new Vector2(60));
        return card;
    }
}
