/*
 * Lays out the level tiles on a panel and returns their viewers in level order, so index 0 is
 * level 1. Each tile is one touch area holding a picture, a number and a row of stars, all
 * starting in the locked, empty look.
 */
using System.Globalization;
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus.Select;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.SelectScene;

/// <summary>The fifteen level tiles in three rows of five on a panel, each starting its level when touched.</summary>
internal static class LevelGridBuilder
{
    private const int COLUMNS = 5;
    private const float PITCH_X = 132;
    private const float PITCH_Y = 196;
    private const float TILE = 120;
    private const float STAR = 36;

    public static LevelViewer[] Build(SceneObject canvas, Vector2 centre, SelectZone zone)
    {
        var grid = Ui.Node(canvas, "Levels", centre);
        grid.Add(new Picture { Sprite = SpriteNames.PANEL_POPUP, Size = new Vector2(700, 660), RaycastTarget = false, SliceBorder = 60 });
        var tiles = new LevelViewer[StageObject.LEVEL_COUNT];
        for (var i = 0; i < tiles.Length; i++)
        {
            // Integer division gives the row. Tile 0 lands at (-264, -210), tile 7 at (0, -14) and
            // tile 14 at (264, 182); the -2 and -1 centre five columns and three rows only.
            var at = new Vector2((i % COLUMNS - 2) * PITCH_X, (i / COLUMNS - 1) * PITCH_Y - 14);
            tiles[i] = Tile(grid, i + 1, at, zone);
        }

        return tiles;
    }

    private static LevelViewer Tile(SceneObject grid, int level, Vector2 at, SelectZone zone)
    {
        // The whole tile, stars included, takes the touch.
        var tile = Ui.Node(grid, "Level" + level, at);
        tile.Add(new Picture { Color = Color.Clear, Size = new Vector2(TILE, TILE + STAR + 16), RaycastTarget = true });
        // The touch area is 172 high, so its centre moves down 26 and the picture moves up 26,
        // leaving the picture centred on the grid point.
        tile.LocalPosition += new Vector2(0, (STAR + 16) / 2);
        tile.Add(new Button()).OnPress(() => zone.GoPlayZone(level));

        var image = Ui.Image(tile, LevelViewer.IMAGE, SpriteNames.LEVEL_TILE_LOCKED, new Vector2(0, -(STAR + 16) / 2), new Vector2(TILE)).Object;
        Ui.Label(image, "Number", level.ToString(CultureInfo.InvariantCulture), new Vector2(0, -4), 50, new Vector2(TILE, 70), Palette.Light, Palette.Outline);

        var starZone = Ui.Node(tile, LevelViewer.STAR_ZONE, new Vector2(0, TILE / 2 - 4));
        for (var s = 0; s < LevelViewer.STARS; s++)
        {
            Ui.Image(starZone, "Star" + (s + 1), SpriteNames.STAR_SMALL_EMPTY, new Vector2((s - 1) * (STAR + 2), 0), new Vector2(STAR));
        }

        return tile.Add(new LevelViewer());
    }
}
