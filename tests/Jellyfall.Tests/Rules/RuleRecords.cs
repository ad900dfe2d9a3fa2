using System.Globalization;
using Jellyfall.Core;
using Jellyfall.Platform.Services;
using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

/// <summary>Plays a rule at a level and reads what it dealt: kinds, swaps and blind jellies.</summary>
internal static class RuleRecords
{
    /// <summary>A fresh process with the current play level set; returns the run's random source.</summary>
    public static IRandomSource PlayAt(int level)
    {
        var services = FreshProcess.Start(seed: level);
        GameController.GetInstance().SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, level.ToString(CultureInfo.InvariantCulture));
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
        Assert.Equal(records.Length - (3 * n), CountKind(records, GameRule.JELLY_IDENTFY_NORMAL));
    }

    public static void AssertInPositionOrder(GameRuleEvent[] records, int count) =>
        Assert.Equal(Enumerable.Range(0, count), records.Select(r => r.index));
}
