using Jellyfall.Assets;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.MainScene;

/// <summary>
/// Builds the main scene: the header with quit, achievements and settings, the tips strip, the two tabs
/// (stage carousel and store) and the popups, on the menu background.
/// </summary>
public static class MainZoneScene
{
    public static void Build(GameEngine engine)
    {
        var texts = MainZoneTexts.For(engine.Services.Language);
        var labels = Labels.For(engine.Services.Language);
        var backdrop = SceneObject.CreateCanvas("Backdrop", sortOrder: -1);
        Ui.Image(backdrop, "Background", BackgroundNames.MENU, CoordinateSpace.CanvasSize / 2, CoordinateSpace.CanvasSize);

        var canvas = SceneObject.CreateCanvas("Canvas");
        var zone = new MainZone();
        var storePage = Ui.Node(canvas, "StorePage");
        var popups = new SceneObject("Popups");
        var lockPopup = MainPopupsBuilder.LockPopup(popups, zone, texts);
        var carousel = CarouselBuilder.Build(canvas, zone, lockPopup, texts, labels);
        NoticeBoardBuilder.Build(canvas);
        TabsBuilder.Build(canvas, zone, carousel.Page, storePage, texts);

        var settings = SettingsPopupBuilder.Build(popups, zone, texts);
        var notice = MainPopupsBuilder.AchievementsNotice(popups, zone, texts);
        var header = MenuZoneBuilder.Build(canvas, zone, settings, notice);
        zone.exitObject = MainPopupsBuilder.QuitConfirmation(popups, header.Menu, zone, texts);
        canvas.Add(zone);

        // Popups are made first for the parts that open them, and joined last so they lie on top.
        canvas.AddChild(popups);

        // The sound object comes first so the scene finds it registered when it starts.
        SoundObjectBuilder.Build(engine);
        engine.AddRoot(backdrop);
        engine.AddRoot(canvas);
    }
}
