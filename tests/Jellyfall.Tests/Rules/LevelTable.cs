/*
 * Holds the expected figures for levels 1 to 15 and the helpers that compare dealt records with
 * them. A test takes its level numbers from AllLevels, fetches the row with Of, and builds its
 * rule on the random source that PlayAt returns. PlayAt comes before any question to the rule,
 * because it starts a fresh process and writes the level into the GameController environment. The
 * counting and asserting helpers only read the records passed to them.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Services;
using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

/// <summary>The expected values of every level, as the rules' tables give them, and a way to play at one.</summary>
internal static class LevelTable
{
    /// <summary>
    /// Rows must run from level 1 upwards without gaps, because Of finds them by index. Jellies are
    /// 2 × level + 5, and swaps are the multiples of five below that count: level 3 has 11 jellies
    /// and swaps at 0, 5 and 10, which makes 3.
    /// </summary>
    private static readonly Row[] _rows =
    [
        new(1, 7, 0, 1.0417f, 2.25f, 2, 1),
        new(2, 9, 0, 1.0833f, 2.2f, 2, 2),
        new(3, 11, 0, 1.125f, 2.15f, 3, 3),
        new(4, 13, 0, 1.1667f, 2.1f, 3, 5),
        new(5, 15, 0, 1.2083f, 2.05f, 3, 6),
        new(6, 17, 0, 1.25f, 2.0f, 4, 8),
        new(7, 19, 0, 1.2917f, 1.95f, 4, 10),
        new(8, 21, 0, 1.3333f, 1.9f, 5, 13),
        new(9, 23, 1, 1.375f, 1.85f, 5, 15),
        new(10, 25, 1, 1.4167f, 1.8f, 5, 18),
        new(11, 27, 1, 1.4583f, 1.75f, 6, 21),
        new(12, 29, 1, 1.5f, 1.7f, 6, 24),
        new(13, 31, 2, 1.5417f, 1.65f, 7, 27),
        new(14, 33, 2, 1.5833f, 1.6f, 7, 31),
        new(15, 35, 3, 1.625f, 1.55f, 7, 35),
    ];

    public static TheoryData<int> AllLevels => new(_rows.Select(r => r.Level));

    public static TheoryData<int> LevelsAfterTutorial => new(_rows.Skip(1).Select(r => r.Level));

    /// <summary>
    /// Level 1 is at index 0; a level outside 1 to 15 throws an index error.
    /// </summary>
    public static Row Of(int level) => _rows[level - 1];

    /// <summary>A fresh process with the current play level set; returns the run's random source.</summary>
    public static IRandomSource PlayAt(int level)
    {
        // The level doubles as the seed, so a level is dealt from the same seed on each run.
        var services = FreshProcess.Start(seed: level);
        GameController.GetInstance().SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return services.Random;
    }

    public static int CountKind(IEnumerable<GameRuleEvent> records, int kind) => records.Count(r => r.characterFeauter == kind);

    public static int[] SwapPositions(IEnumerable<GameRuleEvent> records) =>
        records.Where(r => r.eventList.Contains(GameRule.GAME_RULE_EVENT_CHANGE)).Select(r => r.index).ToArray();

    public static int CountBlind(IEnumerable<GameRuleEvent> records) => records.Count(r => r.blind1Variable_01 > 0f);

    /// <summary>Each special kind appears <paramref name="n"/> times and every other jelly is normal.</summary>
    public static void AssertSpecials(GameRuleEvent[] records, int n)
    {
        Assert.Equal(n, CountKind(records, GameRule.JELLY_IDENTFY_ANGRY));
        Assert.Equal(n, CountKind(records, GameRule.JELLY_IDENTFY_DUBBLE));
        Assert.Equal(n, CountKind(records, GameRule.JELLY_IDENTFY_FOOL));
        // Three special kinds take n records each: 35 jellies with n = 3 leave 26 normal ones.
        Assert.Equal(records.Length - (3 * n), CountKind(records, GameRule.JELLY_IDENTFY_NORMAL));
    }

    public static void AssertInPositionOrder(GameRuleEvent[] records, int count) =>
        Assert.Equal(Enumerable.Range(0, count), records.Select(r => r.index));

    public sealed record Row(int Level, int Jellies, int Special, float Speed, float Interval, int Swaps, int Blind);
}
