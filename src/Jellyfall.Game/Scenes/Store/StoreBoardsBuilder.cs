using Jellyfall.Menus.Store;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.Store;

/// <summary>The two help boards: the item levels beside the upgrades, and the items and their levels at the bottom.</summary>
internal static class StoreBoardsBuilder
{
    private const float TEXT = 22;

    public static void BuildLevelBoard(SceneObject parent, float y)
    {
        var card = StoreWidgets.Card(parent, "LevelBoard", new Vector2(0, y), new Vector2(640, 100));
        // Two lines, centred between the frame's top and its deeper bottom.
        var board = Ui.Label(card, "Board", "", new Vector2(0, -3), TEXT, new Vector2(570, 2 * TEXT), Palette.SoftInk);
        board.Object.Add(new ItemLevelInformation());
    }

    public static void BuildInformationBoard(SceneObject parent, float y)
    {
        var card = StoreWidgets.Card(parent, "InformationBoard", new Vector2(0, y), new Vector2(640, 200));
        // One line, then two and two, stacked inside the frame (from -76 to 70) with even gaps.
        card.Add(new ItemInformation
        {
            boardTop = Ui.Label(card, "Top", "", new Vector2(0, -61), TEXT, new Vector2(580, TEXT), Palette.Ink),
            boardItem = Ui.Label(card, "Item", "", new Vector2(0, -15), TEXT, new Vector2(580, 2 * TEXT), Palette.SoftInk),
            boardLevel = Ui.Label(card, "Level", "", new Vector2(0, 39), TEXT, new Vector2(580, 2 * TEXT), Palette.SoftInk),
        });
    }
}
