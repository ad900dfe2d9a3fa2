using Jellyfall.Core;

namespace Jellyfall.Rules;

/// <summary>
/// How a level plays: jelly count, fall speed, interval between jellies, answer order and the special
/// jellies per position. The level is read from the current play level scene parameter on every call.
/// </summary>
public abstract class GameRule
{
    public const int JELLY_IDENTFY_NORMAL = -1;
    public const int JELLY_IDENTFY_ANGRY = 1;
    public const int JELLY_IDENTFY_DUBBLE = 2;
    public const int JELLY_IDENTFY_FOOL = 3;

    public const int GAME_RULE_EVENT_CHANGE = 1000;
    public const int GAME_RULE_EVENT_BLIND1 = 2000;
    public const int GAME_RULE_EVENT_BLIND2 = 3000;
    public const int GAME_RULE_EVENT_TUTORIAL_JELLY_1 = 4001;
    public const int GAME_RULE_EVENT_TUTORIAL_JELLY_2 = 4002;
    public const int GAME_RULE_EVENT_TUTORIAL_JELLY_3 = 4003;
    public const int GAME_RULE_EVENT_TUTORIAL_JELLY_4 = 4004;

    public const int ANSWER_COUNT = 5;

    protected int _defaultBlockCount = -1;
    protected float _dropSpeed = -1f;
    protected float _createSpeed = -1f;

    protected GameRule(IRandomSource random) => Random = random;

    /// <summary>The run's generator; every draw of the rule comes from it.</summary>
    protected IRandomSource Random { get; }

    public virtual int GetPlayBlockCount() => _defaultBlockCount >= 1 ? _defaultBlockCount : (CurrentLevel() * 2) + 5;

    /// <summary>World units per second.</summary>
    public virtual float GetDropSpeed() => _dropSpeed > 0f ? _dropSpeed : (CurrentLevel() / 24f) + 1f;

    /// <summary>Seconds between two new jellies.</summary>
    public virtual float GetCreateSpeed() => _createSpeed > 0f ? _createSpeed : 2.3f - (CurrentLevel() / 20f);

    /// <summary>One record per position: n angry, n double and n fool jellies among normal ones, in random places.</summary>
    public virtual GameRuleEvent[] GetEventPosition(int blockCount)
    {
        var share = SpecialShare(CurrentLevel()) * blockCount;
        var n = (int)share;
        var kinds = new List<int>(blockCount);
        kinds.AddRange(Enumerable.Repeat(JELLY_IDENTFY_ANGRY, n));
        kinds.AddRange(Enumerable.Repeat(JELLY_IDENTFY_DUBBLE, n));
        kinds.AddRange(Enumerable.Repeat(JELLY_IDENTFY_FOOL, n));
        kinds.AddRange(Enumerable.Repeat(JELLY_IDENTFY_NORMAL, blockCount - (3 * n)));
        Randomize(kinds);
        return kinds.Select((kind, i) => new GameRuleEvent(i) { characterFeauter = kind }).ToArray();
    }

    /// <summary>Entry i is the jelly face shown by answer position i.</summary>
    public int[] GetTouchBlocks() => RangeRendomList(0, ANSWER_COUNT, ANSWER_COUNT);

    public int[] RangeRendomList(int startIdx, int lastIdx, int count) =>
        ArrayUtils.GetRendomList(Random, [startIdx, lastIdx], count);

    public void Randomize(IList<int> pList) => ArrayUtils.Randomize(Random, pList);

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void SetFixedBlockCount(int count) => _defaultBlockCount = count;

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void SetDropSpeed(float speed) => _dropSpeed = speed;

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void SetCreateSpeed(float speed) => _createSpeed = speed;

    /// <exception cref="InvalidOperationException">The current play level is not set.</exception>
    /// <exception cref="FormatException">The current play level is not a decimal number.</exception>
    protected static int CurrentLevel() => LevelChoice.Level();

    private static float SpecialShare(int level) => level switch
    {
        < 3 => 0.01f,
        <= 5 => 0.03f,
        <= 8 => 0.04f,
        <= 12 => 0.05f,
        <= 14 => 0.07f,
        _ => 0.10f,
    };
}
