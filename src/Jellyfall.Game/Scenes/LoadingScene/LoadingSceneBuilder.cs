using Jellyfall.Assets;
using Jellyfall.Menus;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.LoadingScene;

/// <summary>
/// The start scene "GameCompanyLogo": the loading background, the breathing logo and the data-loss notice,
/// with the loading controller. As the first scene of a run it also makes the long-lived sound object and achievements screen.
/// </summary>
public static class LoadingSceneBuilder
{
    private static readonly Vector2 _logoSize = new(560, 228);

    public static void Build(GameEngine engine)
    {
        SoundObjectBuilder.Build(engine);
        AchievementsOverlayBuilder.Build(engine);
        var backdrop = SceneObject.CreateCanvas("Backdrop", sortOrder: -1);
        Ui.Image(backdrop, "Background", BackgroundNames.LOADING, CoordinateSpace.CanvasSize / 2, CoordinateSpace.CanvasSize);

        var canvas = SceneObject.CreateCanvas("Canvas");
        var logo = Ui.Image(canvas, "Logo", SpriteNames.LOGO, new Vector2(360, 470), _logoSize);
        Ui.Pulse(logo.Object, seconds: 1.6f, peak: 1.06f);

        var notice = Ui.Node(canvas, "Notice", new Vector2(360, 900));
        notice.Add(new Picture { Sprite = SpriteNames.PANEL_SMALL, Size = new Vector2(660, 250), SliceBorder = 40 });
        var infoText = Ui.Label(notice, "InfoText", "", Vector2.Zero, 28, new Vector2(620, 210), Palette.Ink);
        canvas.Add(new GoMainZone { infoText = infoText });

        engine.AddRoot(backdrop);
        engine.AddRoot(canvas);
    }
}
