/*
 * Assembles the play screen's object tree once and hands it to the engine as three roots:
 * backgrounds, falling field and canvas. The loop and the zone controller are created early
 * because the other builders need them, the loop as an argument and the zone as the target of
 * button presses. Their own references are filled in further down, once the header, popups and
 * answer row exist. The loop's tally is shared with the header menu and the zone, and through the
 * zone with the run recorder.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Flow;
using Jellyfall.Play.JellyQueue;
using Jellyfall.Play.Results;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>
/// Builds the play scene: five stage backgrounds, the world field where jellies fall, and the layer
/// "Canvas_Layer7" with the header, answer row, items, popups and the full-screen blocker.
/// </summary>
public static class PlayZoneScene
{
    /// <summary>
    /// The position in this list is the background's index in the array given to the zone, so
    /// reordering the names changes which picture the zone finds at each index.
    /// </summary>
    private static readonly string[] Backgrounds =
        [BackgroundNames.BASIC, BackgroundNames.CHANGE, BackgroundNames.BLIND, BackgroundNames.MIXED, BackgroundNames.UNLIMITED];

    public static void Build(GameEngine engine)
    {
        var backgroundLayer = SceneObject.CreateCanvas("Backgrounds", sortOrder: -10);
        var backgrounds = new SceneObject[Backgrounds.Length];
        for (var i = 0; i < backgrounds.Length; i++)
        {
            backgrounds[i] = Ui.Image(backgroundLayer, "Background" + i, Backgrounds[i], CoordinateSpace.CanvasSize / 2, CoordinateSpace.CanvasSize).Object;
        }

        var field = PlayFieldBuilder.Build(out var loop);
        var canvas = SceneObject.CreateCanvas("Canvas_Layer7", sortOrder: 10);

        // Play is played on its own keys and pad buttons; only its popups take the focus.
        canvas.Add(new FocusExempt());
        var root = Ui.Node(canvas, "Root");
        var covers = PlayFieldBuilder.BlindCovers(root);
        var snowfall = SnowfallBuilder.Build(root);
        // Created before its fields can be filled, because the header and popup builders bind its
        // methods to buttons. The delegates hold this same instance, so a later press sees the
        // fields assigned below.
        var zone = new PlayZone();
        var labels = Labels.For(engine.Services.Language);
        var header = HeaderBuilder.Build(root, zone.OpenPause, labels);
        var answerRow = AnswerRowBuilder.Build(root, loop);
        var touchZone = answerRow.TouchZone;
        var items = ItemBarBuilder.Build(root, touchZone, loop, answerRow.Boxes);
        items.snowfall = snowfall;
        var countdown = CountdownBuilder.Build(root);
        var burst = Ui.Node(root, "StartBurst", PlayLayout.FieldCentre).Add(new ParticleBurst { Sprite = SpriteNames.SPARKLE, Count = 24, Size = 40, Speed = 520, Lifetime = 0.8f });
        TutorialBuilder.Build(root, loop);
        var hintLines = KeyHintLabels.For(engine.Services.Language);
        var keyHint = Ui.Label(root, "KeyHint", "", new Vector2(360, PlayLayout.KEY_HINT_Y), PlayLayout.KEY_HINT_SIZE, new Vector2(700, PlayLayout.KEY_HINT_SIZE), Palette.Light, Palette.Outline);
        var popups = PopupBuilder.Build(root, zone, header.PauseButton.RequireComponent<Button>(), labels);
        root.Add(new PlayKeys
        {
            touchZone = touchZone,
            pauseButton = header.PauseButton,
            resumeButton = popups.Pause.Find("Panel/ResumeButton")!,
            hint = keyHint,
            keyboardHint = hintLines.Keyboard,
            padHint = hintLines.Pad,
            itemButtons = [items.redCube.Object, items.greenCube.Object],
        });
        var blinder = Ui.Blocker(root, "AllBlinder");

        var handler = root.Add(new PlayBlockHandler
        {
            blocks = Enumerable.Range(0, SpriteNames.JELLY_FACE_COUNT).Select(f => SpriteNames.JellyFace(f, angry: false)).ToArray(),
            bombs = Enumerable.Range(0, SpriteNames.JELLY_FACE_COUNT).Select(SpriteNames.BubbleShot).ToArray(),
            playBlocks = loop,
            blindObjects = covers,
        });
        loop.blockCountView = header.BlockCount;
        loop.successPopup = popups.Success;
        loop.failPopup = popups.Fail;
        loop.resultPopup = popups.UnlimitedResult;
        loop.score = popups.Score;
        loop.touchZone = touchZone;
        loop.menu = header.Menu;
        header.Menu.tally = loop.Tally;
        loop.playBlockHandler = handler;

        zone.backGrounds = backgrounds;
        zone.blockSelectAnimator = answerRow.IntroAnimator;
        zone.itemZone = items;
        zone.startConterAnimator = countdown;
        zone.startParticleSystem = burst;
        zone.menu = header.Menu;
        zone.touchZone = touchZone;
        zone.blockHandler = handler;
        zone.tally = loop.Tally;
        zone.popUpUnlinitFail = popups.UnlimitedResult;
        zone.popUpAlert = popups.Alert;
        zone.popUpFail = popups.Fail;
        zone.pupUpPause = popups.Pause;
        zone.popUpStart = popups.Start;
        zone.allBlinder = blinder;
        zone.levelViewer = header.LevelViewer;
        canvas.Add(zone);
        // Must follow the wiring above: it reads zone.tally, looks up the item zone under root
        // and, for a replay, the PlayKeys added there. With no replay chosen it only adds the
        // recorder and Watch buttons; otherwise it also adds the player and turns PlayKeys off.
        RunRecordBuilder.Build(engine, root, new RunRecordBuilder.Parts(zone, popups, header, answerRow.Boxes), ReplayChoice.Take());

        // The sound object comes first so the controllers find it registered when they start.
        SoundObjectBuilder.Build(engine);
        engine.AddRoot(backgroundLayer);
        engine.AddRoot(field);
        engine.AddRoot(canvas);
    }
}
