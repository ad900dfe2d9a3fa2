using Jellyfall.Assets;
using Jellyfall.Menus;
using Jellyfall.Menus.Carousel;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Adverts;
using Jellyfall.Scenes.Kit;
using Jellyfall.Scenes.Store;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.MainScene;

/// <summary>
/// Builds the main scene: the header with quit, achievements and settings, the tips strip, the two tabs
/// (stage carousel and store) and the popups, on the menu background.
/// </summary>
public static class MainZoneScene
{
    private static readonly Vector2 STORE_CENTRE = new(360, 800);
    private static readonly Vector2 STORE_SIZE = new(700, 880);

    public static void Build(GameEngine engine)
    {
        var language = engine.Services.Language;
        var texts = MainZoneTexts.For(language);
        var backdrop = SceneObject.CreateCanvas("Backdrop", sortOrder: -1);
        Ui.Image(backdrop, "Background", BackgroundNames.MENU, CoordinateSpace.CanvasSize / 2, CoordinateSpace.CanvasSize);

        var canvas = SceneObject.CreateCanvas("Canvas");
        var zone = new MainZone();
        var storePage = Ui.Node(canvas, "StorePage");

        // Popups are made first for the parts that open them, and joined last so they lie on top.
        var popups = new SceneObject("Popups");
        var lockAlert = MainPopupsBuilder.LockPopup(popups, zone, texts);
        var carousel = CarouselBuilder.Build(canvas, zone, lockAlert.Object, texts, Labels.For(language));
        NoticeBoardBuilder.Build(canvas);
        RewardAdBuilder.Build(engine, carousel.Page, MainLayout.AdvertButton);
        TabsBuilder.Build(canvas, zone, carousel.Page, storePage, texts);

        var textSize = canvas.Add(new MenuTextSize());
        var settings = SettingsPopupBuilder.Build(popups, zone, texts, ControlsTexts.For(language), textSize);
        var notice = MainPopupsBuilder.AchievementsNotice(popups, zone, texts);
        var menu = MenuZoneBuilder.Build(canvas, zone, settings, notice);
        zone.exitObject = MainPopupsBuilder.QuitConfirmation(popups, menu, zone, texts);
        CloudDialogsBuilder.Build(popups, zone);
        canvas.Add(zone);

        // The store's result popup covers the screen, so a purchase from the lock popup shows it on top.
        var storeResults = Ui.Node(popups, "StoreResults");
        var store = StorePanelBuilder.Build(storePage, STORE_CENTRE, STORE_SIZE, language, storeResults);
        lockAlert.storeManager = store;
        store.UnlockPurchased += () =>
        {
            lockAlert.Object.SetActive(false);
            carousel.Checker.SetStage();
        };

        RecordsScreenBuilder.Build(carousel.Page, popups, RecordsTexts.For(language), Labels.For(language));
        canvas.AddChild(popups);
        carousel.Page.Find("Carousel")!.Add(new CarouselKeys
        {
            carousel = carousel.Carousel,
            enterButtons = carousel.EnterButtons,
        });

        // The sound object comes first so the scene finds it registered when it starts.
        SoundObjectBuilder.Build(engine);
        engine.AddRoot(backdrop);
        engine.AddRoot(canvas);
    }
}
