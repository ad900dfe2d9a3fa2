/*
 * Plays GameRuleChange at every level of LevelTable and checks the jelly count, drop speed,
 * special kinds and swaps against that level's row.
 */
using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

public class GameRuleChangeTests
{
    [Theory]
    [MemberData(nameof(LevelTable.AllLevels), MemberType = typeof(LevelTable))]
    public void Every_fifth_jelly_swaps_and_keeps_its_kind(int level)
    {
        var expected = LevelTable.Of(level);
        var rule = new GameRuleChange(LevelTable.PlayAt(level));

        var count = rule.GetPlayBlockCount();
        var records = rule.GetEventPosition(count);

        Assert.Equal(expected.Jellies, count);
        Assert.Equal(expected.Speed, rule.GetDropSpeed(), 4);
        LevelTable.AssertInPositionOrder(records, count);
        LevelTable.AssertSpecials(records, expected.Special);
        Assert.Equal(expected.Swaps, LevelTable.SwapPositions(records).Length);
        // Positions 0, 5, 10 and so on must carry exactly the change event and the rest an empty
        // list, so a stray extra event fails too.
        Assert.All(records, r => Assert.Equal(r.index % 5 == 0 ? [GameRule.GAME_RULE_EVENT_CHANGE] : [], r.eventList));
        Assert.Equal(0, LevelTable.CountBlind(records));
    }
}
