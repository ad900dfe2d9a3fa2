using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus;

namespace Jellyfall.Scenes;

/// <summary>
/// The stand-in for the loading scene and the menus: a note that the menus come later, the stage-kind
/// buttons, and the 15 levels of the chosen kind in three rows of five, each opening the play scene.
/// </summary>
public static class LevelPickerScene
{
    public const string NOTE = "The menus come in a later version. Until then every level can be played here, even the ones drawn locked.";

    private const int COLUMNS = 5;
    private const float TILE_PITCH_X = 124;
    private const float TILE_PITCH_Y = 150;
    private static readonly Vector2 KindButtonSize = new(210, 77);
    private static readonly Color Ink = Color.FromHex("#5A3A6E");
    private static readonly Color LabelOutline = Color.FromHex("#4A2F5C");

    public static void Build(GameEngine engine)
    {
        var backdrop = SceneObject.CreateCanvas("Backdrop", sortOrder: -1);
        AddPicture(backdrop, "Background", BackgroundNames.MENU, CoordinateSpace.CanvasSize / 2, CoordinateSpace.CanvasSize);

        var canvas = SceneObject.CreateCanvas("Canvas");
        var picker = canvas.Add(new LevelPicker());
        AddPicture(canvas, "Logo", SpriteNames.LOGO, new Vector2(360, 150), new Vector2(440, 179));
        AddText(canvas, "Note", NOTE, new Vector2(360, 300), 30, new Vector2(640, 130), Ink, outline: null);

        AddKindButtons(canvas, picker);
        AddLevelGrid(canvas, picker);

        var demo = AddButton(canvas, "EngineDemo", "Engine demo", new Vector2(360, 1232), new Vector2(220, 81), ButtonColor.Grey);
        demo.OnPress(() => engine.LoadScene(GameScenes.ENGINE_DEMO));

        engine.AddRoot(backdrop);
        engine.AddRoot(canvas);
    }

    private static void AddKindButtons(SceneObject canvas, LevelPicker picker)
    {
        var kinds = canvas.AddChild(new SceneObject("Kinds"));
        var faces = new List<Picture>();
        for (var i = 0; i < LevelPicker.GRID_KINDS.Count; i++)
        {
            var kind = LevelPicker.GRID_KINDS[i];
            var at = i < 3 ? new Vector2(125 + i * 235, 420) : new Vector2(242 + (i - 3) * 235, 515);
            var button = AddButton(kinds, StageKindNames.Of(kind), StageKindNames.Of(kind), at, KindButtonSize, ButtonColor.Blue);
            button.OnPress(() => picker.ChooseKind(kind));
            faces.Add(button.Object.RequireComponent<Picture>());
        }

        var unlimited = StageKindNames.Of(ContractsTables.STAGE_KIND_UNLIMINT);
        AddButton(kinds, unlimited, unlimited, new Vector2(477, 515), KindButtonSize, ButtonColor.Yellow).OnPress(picker.PlayUnlimited);
        picker.kindFaces = faces.ToArray();
    }

    private static void AddLevelGrid(SceneObject canvas, LevelPicker picker)
    {
        var levels = canvas.AddChild(new SceneObject("Levels") { LocalPosition = new Vector2(360, 890) });
        levels.Add(new Picture { Sprite = SpriteNames.PANEL_POPUP, Size = new Vector2(680, 600), SliceBorder = 40, RaycastTarget = false });
        var ribbon = AddPicture(levels, "Ribbon", SpriteNames.PANEL_RIBBON, new Vector2(0, -290), new Vector2(400, 96));
        picker.kindTitle = AddText(ribbon.Object, "Title", "", new Vector2(0, -8), 38, new Vector2(330, 60), Color.White, LabelOutline);

        var tiles = new LevelTile[StageObject.LEVEL_COUNT];
        for (var i = 0; i < tiles.Length; i++)
        {
            var at = new Vector2((i % COLUMNS - 2) * TILE_PITCH_X, -170 + i / COLUMNS * TILE_PITCH_Y);
            tiles[i] = AddTile(levels, i + 1, at, picker);
        }

        picker.tiles = tiles;
    }

    private static LevelTile AddTile(SceneObject levels, int level, Vector2 at, LevelPicker picker)
    {
        var tile = levels.AddChild(new SceneObject("Level" + level) { LocalPosition = at });
        var face = tile.Add(new Picture { Sprite = SpriteNames.LEVEL_TILE_OPEN, Size = new Vector2(104, 104) });
        tile.Add(new Button()).OnPress(() => picker.PlayLevel(level));
        var number = AddText(tile, "Number", level.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, -4), 44, new Vector2(100, 60), Color.White, LabelOutline);
        var stars = new Picture[3];
        for (var s = 0; s < stars.Length; s++)
        {
            stars[s] = AddPicture(tile, "Star" + (s + 1), SpriteNames.STAR_SMALL_EMPTY, new Vector2((s - 1) * 32, 70), new Vector2(32, 32));
        }

        return tile.Add(new LevelTile { face = face, number = number, stars = stars });
    }

    private static Button AddButton(SceneObject parent, string name, string label, Vector2 at, Vector2 size, ButtonColor color)
    {
        var o = parent.AddChild(new SceneObject(name) { LocalPosition = at });
        o.Add(new Picture { Sprite = SpriteNames.Button(ButtonShape.Wide, color), Size = size });
        AddText(o, "Label", label, new Vector2(0, -3), 32, new Vector2(size.X - 20, 48), Color.White, LabelOutline);
        return o.Add(new Button());
    }

    private static Picture AddPicture(SceneObject parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var o = parent.AddChild(new SceneObject(name) { LocalPosition = at });
        return o.Add(new Picture { Sprite = sprite, Size = size, RaycastTarget = false });
    }

    private static Text AddText(SceneObject parent, string name, string value, Vector2 at, float fontSize, Vector2 size, Color color, Color? outline)
    {
        var o = parent.AddChild(new SceneObject(name) { LocalPosition = at });
        return o.Add(new Text { Value = value, FontSize = fontSize, Size = size, Color = color, OutlineColor = outline });
    }
}
