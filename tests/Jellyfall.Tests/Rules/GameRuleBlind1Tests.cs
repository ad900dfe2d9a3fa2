using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

public class GameRuleBlind1Tests
{
    [Theory]
    [MemberData(nameof(LevelTable.AllLevels), MemberType = typeof(LevelTable))]
    public void A_growing_share_of_jellies_falls_blind(int level)
    {
        var expected = LevelTable.Of(level);
        var rule = new GameRuleBlind1(LevelTable.PlayAt(level));

        var count = rule.GetPlayBlockCount();
        var records = rule.GetEventPosition(count);

        Assert.Equal(expected.Jellies, count);
        LevelTable.AssertInPositionOrder(records, count);
        LevelTable.AssertSpecials(records, expected.Special);
        Assert.Equal(expected.Blind, LevelTable.CountBlind(records));
        Assert.All(records, r => Assert.True(r.blind1Variable_01 is 1f or -1f));
        Assert.All(records, r => Assert.Empty(r.eventList));
    }

    [Fact]
    public void Blind_places_are_drawn_afresh_for_each_level_start()
    {
        var rule = new GameRuleBlind1(LevelTable.PlayAt(8));
        var draws = Enumerable.Range(0, 10)
            .Select(_ => string.Join(",", rule.GetEventPosition(21).Where(r => r.blind1Variable_01 > 0f).Select(r => r.index)))
            .ToHashSet();
        Assert.True(draws.Count > 1);
    }

    [Fact]
    public void Past_the_last_level_every_jelly_is_blind()
    {
        var rule = new GameRuleBlind1(LevelTable.PlayAt(16));
        var records = rule.GetEventPosition(rule.GetPlayBlockCount());
        Assert.Equal(records.Length, LevelTable.CountBlind(records));
    }
}
