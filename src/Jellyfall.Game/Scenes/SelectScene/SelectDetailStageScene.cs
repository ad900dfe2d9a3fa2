/*
 * Assembles the level selection screen in code as three engine roots: a backdrop, the main canvas
 * and a sound object. One SelectZone is created early, because the back button and the level tiles
 * need it while they are built. Its title and blinder are filled in along the way, and it joins
 * the canvas once both are set. The tiles from LevelGridBuilder also go to a LevelChecker,
 * together with the lock and star sprites.
 */
using Jellyfall.Assets;
using Jellyfall.Menus;
using Jellyfall.Menus.Select;
using Jellyfall.Scenes.Kit;
using Jellyfall.Sound;

namespace Jellyfall.Scenes.SelectScene;

/// <summary>
/// The level selection: the chosen kind's title on a ribbon, a back button, the fifteen level tiles and the
/// blinder that covers the screen once a level is chosen; the scene's own sound players follow the switches.
/// </summary>
public static class SelectDetailStageScene
{
    public const string CANVAS = "Canvas";

    public static void Build(GameEngine engine)
    {
        var backdrop = SceneObject.CreateCanvas("Backdrop", sortOrder: -1);
        Ui.Image(backdrop, "Background", BackgroundNames.MENU, CoordinateSpace.CanvasSize / 2, CoordinateSpace.CanvasSize);

        var canvas = SceneObject.CreateCanvas(CANVAS);
        canvas.Add(new MenuTextSize());
        var zone = new SelectZone();
        var ribbon = Ui.Image(canvas, "Ribbon", SpriteNames.PANEL_RIBBON, new Vector2(360, 210), new Vector2(480, 116));
        zone.title = Ui.Label(ribbon.Object, "Title", "", new Vector2(0, -8), 48, new Vector2(400, 70), Palette.Light, Palette.Outline);
        Ui.RoundButton(canvas, "BackButton", ButtonIcon.Back, new Vector2(80, 80), ButtonColor.Blue, zone.BackButton, 100);

        var tiles = LevelGridBuilder.Build(canvas, new Vector2(360, 700), zone);
        canvas.Add(new LevelChecker
        {
            lockImage = SpriteNames.LEVEL_TILE_LOCKED,
            opendImage = SpriteNames.LEVEL_TILE_OPEN,
            enableStar = SpriteNames.STAR_SMALL_WON,
            disableStar = SpriteNames.STAR_SMALL_EMPTY,
            levelViewerList = tiles,
        });

        zone.blinder = Ui.Blocker(canvas, "Blinder");
        // This relies on Ui.Blocker having put a Picture on the object it returns.
        zone.blinder.RequireComponent<Picture>().Color = Palette.Dim;
        canvas.Add(zone);

        engine.AddRoot(backdrop);
        engine.AddRoot(canvas);
        engine.AddRoot(SceneSounds());
    }

    /// <summary>
    /// Music and effects get separate players on child objects, so the looping track and the short
    /// beeps do not share one; only the music player sets Loop.
    /// </summary>
    private static SceneObject SceneSounds()
    {
        var sounds = new SceneObject("SelectSounds");
        var music = sounds.AddChild(new SceneObject("SelectMusic")).Add(new AudioPlayer { Loop = true });
        var effects = sounds.AddChild(new SceneObject("SelectEffects")).Add(new AudioPlayer());
        sounds.Add(new SelectZoneSoundContoller
        {
            bgmAudioSource = music,
            sfxAudioSource = effects,
            touchMenu = SoundNames.TOUCH_BEEP,
            slide = SoundNames.SLIDE_BEEP,
        });
        return sounds;
    }
}
