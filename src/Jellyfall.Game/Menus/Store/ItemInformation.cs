/*
 * Loads the current language's help texts into two arrays when the component starts, then runs two
 * separate sequences over them, one per board with its own interval, so the item and level texts
 * do not turn in step.
 */
using Jellyfall.Texts;

namespace Jellyfall.Menus.Store;

/// <summary>The store's help board: a fixed top line, and the item and item-level help texts taking turns.</summary>
public sealed class ItemInformation : Component
{
    public const float ITEM_SECONDS = 4f;
    public const float LEVEL_SECONDS = 3f;

    public string[] informationItems = [];
    public string[] informationLevels = [];
    public Text boardItem = null!;
    public Text boardLevel = null!;
    public Text boardTop = null!;

    protected override void OnStarted()
    {
        var texts = StoreBoardTexts.For(Engine.Services.Language);
        informationItems = [texts.SkullItem, texts.SnowItem];
        informationLevels = [texts.SkullLevel, texts.SnowLevel];
        boardTop.Value = texts.Top;
        // Must come before the two starts below, since it would stop those as well.
        StopAllSequences();
        StartSequence(DisplayBoardItem());
        StartSequence(DisplayBoardLevel());
    }

    public IEnumerator<Wait> DisplayBoardItem() => BoardCycle.Show(boardItem, informationItems, ITEM_SECONDS);

    public IEnumerator<Wait> DisplayBoardLevel() => BoardCycle.Show(boardLevel, informationLevels, LEVEL_SECONDS);
}
