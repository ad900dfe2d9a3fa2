using Jellyfall.Assets;
using Jellyfall.Menus.Store;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.Store;

/// <summary>
/// Builds the whole in-game store (resource strip, item packs, upgrades, stage openings, help boards and the
/// result pop-up) into any parent, so the scene that hosts it decides only where it goes.
/// </summary>
public static class StorePanelBuilder
{
    public const string NAME = "Store";

    /// <summary>The size the store is laid out at; it is scaled down evenly to fit a smaller rectangle.</summary>
    public static readonly Vector2 DesignSize = new(680, 1040);

    /// <param name="parent">The object the store goes into, in layout coordinates.</param>
    /// <param name="centre">The centre of the store's rectangle, in <paramref name="parent"/>'s coordinates.</param>
    /// <param name="size">The rectangle the store must fit in.</param>
    /// <param name="language">The language of the captions.</param>
    /// <param name="popupLayer">
    /// Where the result pop-up goes: a canvas-wide object kept shown (the pop-up then covers the screen), for hosts
    /// that buy from outside the store panel; by default it covers the store's own rectangle.
    /// </param>
    /// <returns>The store, whose purchase operations other controls (the lock pop-up) may call too.</returns>
    public static StoreManager Build(SceneObject parent, Vector2 centre, Vector2 size, DeviceLanguage language, SceneObject? popupLayer = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Ui.Node(parent, NAME, centre);
        var scale = MathF.Min(size.X / DesignSize.X, size.Y / DesignSize.Y);
        var content = Ui.Node(root, "Content");
        content.LocalScale = new Vector2(scale);
        content.Add(new Picture { Sprite = SpriteNames.PANEL_POPUP, Size = DesignSize, RaycastTarget = true, SliceBorder = 60 });

        var labels = StoreLabels.For(language);
        var store = new StoreManager();
        ResourceBarBuilder.Build(content, new Vector2(0, -472));
        ItemOffersBuilder.BuildPacks(content, -297, store, labels);
        ItemOffersBuilder.BuildUpgrades(content, -62, store, labels);
        StoreBoardsBuilder.BuildLevelBoard(content, 94);
        UnlockOffersBuilder.Build(content, 234, store, Labels.For(language));
        StoreBoardsBuilder.BuildInformationBoard(content, 418);

        var popup = popupLayer is null
            ? ResultPopupBuilder.Build(content, Vector2.Zero, DesignSize, store, labels)
            : ResultPopupBuilder.Build(popupLayer, CoordinateSpace.CanvasSize / 2, CoordinateSpace.CanvasSize, store, labels);
        (store.resultBuyItemObject, store.resultMessage) = popup;

        // Added last: the store fills its offers as it joins the scene, so every field must be set by then.
        root.Add(store);
        return store;
    }
}
