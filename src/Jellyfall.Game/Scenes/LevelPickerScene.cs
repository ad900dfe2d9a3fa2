/*
 * Builds a one-screen menu around a single LevelPicker, which the helpers share. Build creates the
 * picker on the main canvas first, because the buttons call its methods and the helpers store
 * their pictures, title and tiles in it. A kind button calls ChooseKind, a level tile PlayLevel,
 * and the Unlimited button goes straight to PlayUnlimited. The canvases join the engine only once
 * they are filled.
 */
using System.Globalization;
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus;
using Jellyfall.Scenes.Adverts;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes;

/// <summary>
/// The stand-in for the loading scene and the menus: a note that the menus come later, the stage-kind
/// buttons, and the 15 levels of the chosen kind in three rows of five, each opening the play scene. As the
/// start scene it also carries the long-lived sound object.
/// </summary>
public static class LevelPickerScene
{
    private const int COLUMNS = 5;
    private const float TILE_PITCH_X = 124;
    private const float TILE_PITCH_Y = 150;
    private const float KIND_BUTTON_WIDTH = 280;
    /// <summary>
    /// Turns a 280 by 110 button into about 213 by 84 and its 40-point label into 30.4. With 235
    /// between centres, neighbours in a row stay about 22 apart.
    /// </summary>
    private const float SMALL_BUTTON_SCALE = 0.76f;

    public static void Build(GameEngine engine)
    {
        SoundObjectBuilder.Build(engine);
        var labels = Labels.For(engine.Services.Language);
        var backdrop = SceneObject.CreateCanvas("Backdrop", sortOrder: -1);
        Ui.Image(backdrop, "Background", BackgroundNames.MENU, CoordinateSpace.CanvasSize / 2, CoordinateSpace.CanvasSize);

        var canvas = SceneObject.CreateCanvas("Canvas");
        var picker = canvas.Add(new LevelPicker());
        Ui.Image(canvas, "Logo", SpriteNames.LOGO, new Vector2(360, 150), new Vector2(440, 179));
        Ui.Label(canvas, "Note", labels.PickerNote, new Vector2(360, 300), 30, new Vector2(640, 130), Palette.SoftInk);

        AddKindButtons(canvas, picker, labels);
        AddLevelGrid(canvas, picker);
        // Adds the button to this canvas, but registers the result popup as a root layer of its
        // own.
        RewardAdBuilder.Build(engine, canvas, new Vector2(360, 1228));

        engine.AddRoot(backdrop);
        engine.AddRoot(canvas);
    }

    private static void AddKindButtons(SceneObject canvas, LevelPicker picker, Labels labels)
    {
        var kinds = Ui.Node(canvas, "Kinds");
        var faces = new List<Picture>();
        for (var i = 0; i < LevelPicker.GRID_KINDS.Count; i++)
        {
            var kind = LevelPicker.GRID_KINDS[i];
            // The first three buttons stand at x 125, 360 and 595, the fourth starts the second
            // row at 242, beside Unlimited at 477. There is room for four grid kinds: a fifth
            // would land on top of the fourth.
            var at = i < 3 ? new Vector2(125 + i * 235, 420) : new Vector2(242, 520);
            var button = SmallButton(kinds, KindButtonName(kind), StageKindNames.Of(kind, labels), at, ButtonColor.Blue, () => picker.ChooseKind(kind), KIND_BUTTON_WIDTH);
            // Faces keep the order of GRID_KINDS, so an index means the same kind in both.
            faces.Add(button.Object.RequireComponent<Picture>());
        }

        // Unlimited has no levels to choose from, so its button starts play directly and its face
        // stays out of kindFaces.
        var unlimited = ContractsTables.STAGE_KIND_UNLIMINT;
        SmallButton(kinds, KindButtonName(unlimited), StageKindNames.Of(unlimited, labels), new Vector2(477, 520), ButtonColor.Yellow, picker.PlayUnlimited, KIND_BUTTON_WIDTH);
        picker.kindFaces = faces.ToArray();
    }

    /// <summary>Object names of the kind buttons, fixed so that a reworded caption never moves a button's path.</summary>
    private static string KindButtonName(string kind) => kind switch
    {
        ContractsTables.STAGE_KIND_BASIC => "Basic",
        ContractsTables.STAGE_KIND_CHANGE => "Change",
        ContractsTables.STAGE_KIND_BLIND1 => "Blind",
        ContractsTables.STAGE_KIND_MIXED => "Mixed",
        ContractsTables.STAGE_KIND_UNLIMINT => "Unlimited",
        _ => throw new ArgumentException($"'{kind}' has no kind button.", nameof(kind)),
    };

    private static void AddLevelGrid(SceneObject canvas, LevelPicker picker)
    {
        var levels = Ui.Node(canvas, "Levels", new Vector2(360, 895));
        levels.Add(new Picture { Sprite = SpriteNames.PANEL_POPUP, Size = new Vector2(680, 600), SliceBorder = 40 });
        var ribbon = Ui.Image(levels, "Ribbon", SpriteNames.PANEL_RIBBON, new Vector2(0, -290), new Vector2(400, 96));
        // Left empty here; the picker holds the label so that the text can follow the chosen kind.
        picker.kindTitle = Ui.Label(ribbon.Object, "Title", "", new Vector2(0, -8), 38, new Vector2(330, 60), Palette.Light, Palette.Outline);

        var tiles = new LevelTile[StageObject.LEVEL_COUNT];
        for (var i = 0; i < tiles.Length; i++)
        {
            // The whole-number division gives the row and the remainder the column, with 2 as the
            // middle of five columns, so it must change along with COLUMNS. Index 7 gives column
            // 2, row 1, hence x 0 and y -20; index 14 gives x 248 and y 130.
            var at = new Vector2((i % COLUMNS - 2) * TILE_PITCH_X, -170 + i / COLUMNS * TILE_PITCH_Y);
            // Levels count from 1 and the array from 0, so level n is at tiles[n - 1].
            tiles[i] = AddTile(levels, i + 1, at, picker);
        }

        picker.tiles = tiles;
    }

    private static LevelTile AddTile(SceneObject levels, int level, Vector2 at, LevelPicker picker)
    {
        // Kit images ignore touches unless asked, and this one is the surface that the tile's
        // button needs.
        var face = Ui.Image(levels, "Level" + level, SpriteNames.LEVEL_TILE_OPEN, at, new Vector2(104, 104), touchable: true);
        var tile = face.Object;
        tile.Add(new Button()).OnPress(() => picker.PlayLevel(level));
        var number = Ui.Label(tile, "Number", level.ToString(CultureInfo.InvariantCulture), new Vector2(0, -4), 44, new Vector2(100, 60), Palette.Light, Palette.Outline);
        var stars = new Picture[3];
        for (var s = 0; s < stars.Length; s++)
        {
            // The three stars are centred at -32, 0 and 32. They span 54 to 86 below the tile's
            // centre, between its edge at 52 and the next row's top at 98, so a smaller row pitch
            // could make them overlap.
            stars[s] = Ui.Image(tile, "Star" + (s + 1), SpriteNames.STAR_SMALL_EMPTY, new Vector2((s - 1) * 32, 70), new Vector2(32, 32));
        }

        return tile.Add(new LevelTile { face = face, number = number, stars = stars });
    }

    /// <summary>A kit wide button drawn smaller, so its label keeps a readable size of 30 or more.</summary>
    private static Button SmallButton(SceneObject parent, string name, string label, Vector2 at, ButtonColor color, Action onPress, float width)
    {
        // Scaling the whole object shrinks picture and label together, whereas a smaller width
        // would only narrow the button.
        var button = Ui.WideButton(parent, name, label, at, color, onPress, width);
        button.Object.LocalScale = new Vector2(SMALL_BUTTON_SCALE);
        return button;
    }
}
