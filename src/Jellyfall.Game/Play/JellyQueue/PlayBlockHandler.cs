using Jellyfall.Play.Loop;
using Jellyfall.Rules;

namespace Jellyfall.Play.JellyQueue;

/// <summary>
/// Prepares a level's material from its rule: deals the five answer faces and fills the jelly queue that
/// the drop-and-catch loop drops from. The play scene reaches the loop only through here.
/// </summary>
public sealed class PlayBlockHandler : Component
{
    /// <summary>The jelly faces; the first five are used.</summary>
    public string[] blocks = null!;

    /// <summary>The bubble-shot pictures, in the order of <see cref="blocks"/>.</summary>
    public string[] bombs = null!;

    public PlayBlocks playBlocks = null!;

    /// <summary>The four blind covers of the field, hidden at every initialisation.</summary>
    public SceneObject[] blindObjects = null!;

    public GameRule gameRule = null!;

    /// <summary>Jellies of the level; replaced by the rule's count when the answer set is dealt.</summary>
    public int playBlockCount = 20;

    private readonly Queue<Block> _playBlockList = new();
    private Block[] _touchBlocksList = new Block[GameRule.ANSWER_COUNT];

    /// <summary>The run's random draws, which the level's rule draws from too.</summary>
    public IRandomSource Random => playBlocks.Random;

    /// <summary>A new run draws from <paramref name="seed"/>: the same seed and moves make the same run.</summary>
    public void SeedRun(int seed) => playBlocks.Random.Reseed(seed);

    /// <summary>An empty jelly queue, shared with a freshly initialised loop; covers hidden.</summary>
    public void Initialization()
    {
        foreach (var cover in blindObjects)
        {
            cover.SetActive(false);
        }

        _playBlockList.Clear();
        playBlocks.SetPlayBlockList(_playBlockList);
        playBlocks.Initialization();
    }

    /// <summary>Deals the answer set: position i shows face order[i] and fires its shot picture.</summary>
    public void DefineThouchBlock()
    {
        var order = gameRule.GetTouchBlocks();
        playBlockCount = gameRule.GetPlayBlockCount();
        var answers = new Block[GameRule.ANSWER_COUNT];
        for (var i = 0; i < answers.Length; i++)
        {
            answers[i] = new Block { imageSprite = blocks[order[i]], bombImateSprite = bombs[order[i]], touchValue = i };
        }

        _touchBlocksList = answers;
    }

    /// <summary>Refills the jelly queue with a fresh batch of the rule's jellies, faces spread evenly.</summary>
    public void EnqueuePlayBlock()
    {
        var faces = gameRule.RangeRendomList(0, GameRule.ANSWER_COUNT - 1, playBlockCount);
        var events = gameRule.GetEventPosition(playBlockCount);
        _playBlockList.Clear();
        for (var p = 0; p < playBlockCount; p++)
        {
            var answer = _touchBlocksList[faces[p]];
            var record = new Block { imageSprite = answer.imageSprite, touchValue = answer.touchValue, gameRule = getRuleNumber(events, p) };
            if (record.gameRule?.characterFeauter == GameRule.JELLY_IDENTFY_DUBBLE)
            {
                var shuffle = gameRule.RangeRendomList(0, GameRule.ANSWER_COUNT - 1, GameRule.ANSWER_COUNT);
                var second = shuffle[0] == record.touchValue ? shuffle[1] : shuffle[0];
                record.addtionalSprite = _touchBlocksList[second].imageSprite;
                record.addtionalValue = second;
            }

            _playBlockList.Enqueue(record);
        }
    }

    public void StartPlay() => playBlocks.PlayGame();

    /// <summary>A new level's hearts and stars.</summary>
    public void StartLevel() => playBlocks.StartLevel();

    /// <summary>Shows the jelly count the current rule will deal, before it is dealt.</summary>
    public void ShowComingCount() => playBlocks.ShowJellyCount(gameRule.GetPlayBlockCount());

    public void PlayOneMore() => playBlocks.PlayOneMore();

    /// <summary>Two answer-box swaps; the count is not used.</summary>
    public void InvokeChangeEvent(int count) => playBlocks.EventChangeBlock(count);

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void InvokeChangeEvent() => playBlocks.EventChangeBlock();

    /// <summary>Shows the level's result popup through the loop.</summary>
    public void GameEnd(bool result, int starCount) => playBlocks.GameEnd(result, starCount);

    public void SetGameRule(GameRule gr)
    {
        gameRule = gr;
        playBlocks.SetGameRule(gr);
    }

    public Block[] GetTouchBlocks() => _touchBlocksList;

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public Queue<Block> GetPlayBlocks() => _playBlockList;

    /// <summary>Deals the answer set and fills the queue; the count is not used.</summary>
    public void ResetBlocksForPlay(int count)
    {
        DefineThouchBlock();
        EnqueuePlayBlock();
    }

    protected override void OnStarted() => Initialization();

    private static GameRuleEvent? getRuleNumber(GameRuleEvent[] events, int position)
    {
        foreach (var rule in events)
        {
            if (rule.index == position)
            {
                return rule;
            }
        }

        return null;
    }
}
