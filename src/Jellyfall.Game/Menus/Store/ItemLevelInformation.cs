using Jellyfall.Texts;

namespace Jellyfall.Menus.Store;

/// <summary>The board beside the level-up offers: what the skull and snow levels do, in turn.</summary>
public sealed class ItemLevelInformation : Component
{
    public const float SECONDS = 5f;

    public string[] information = [];
    public Text board = null!;

    protected override void OnStarted()
    {
        var texts = StoreBoardTexts.For(Engine.Services.Language);
        information = [texts.SkullLevelDetail, texts.SnowLevelDetail];
        StopAllSequences();
        board = Object.RequireComponent<Text>();
        StartSequence(DisplayBoard());
    }

    public IEnumerator<Wait> DisplayBoard() => BoardCycle.Show(board, information, SECONDS);
}
