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
        var board = Ui.Label(card, "Board", "", Vector2.Zero, TEXT, new Vector2(570, 80), Palette.SoftInk);
        board.Object.Add(new ItemLevelInformation());
    }

    public static void BuildInformationBoard(SceneObject parent, float y)
    {
        var card = StoreWidgets.Card(parent, "InformationBoard", new Vector2(0, y), new Vector2(640, 200));
        card.Add(new ItemInformation
        {
            boardTop = Ui.Label(card, "Top", "", new Vector2(0, -62), TEXT, new Vector2(580, 56), Palette.Ink),
            boardItem = Ui.Label(card, "Item", "", new Vector2(0, 0), TEXT, new Vector2(580, 58), Palette.SoftInk),
            boardLevel = Ui.Label(card, "Level", "", new Vector2(0, 62), TEXT, new Vector2(580, 58), Palette.SoftInk),
        });
    }
}
