/*
 * Checks that the blind rule draws its blind places anew at each call and makes every jelly blind
 * at level 16.
 */
using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

public class GameRuleBlind1Tests
{
    [Fact]
    public void Blind_places_are_drawn_afresh_for_each_level_start()
    {
        var rule = new GameRuleBlind1(RuleRecords.PlayAt(8));
        var draws = Enumerable.Range(0, 10)
            .Select(_ => string.Join(",", rule.GetEventPosition(21).Where(r => r.blind1Variable_01 > 0f).Select(r => r.index)))
            .ToHashSet();
        // Two equal draws are allowed; only ten identical sets of blind indexes fail.
        Assert.True(draws.Count > 1);
    }

    [Fact]
    public void Past_the_last_level_every_jelly_is_blind()
    {
        var rule = new GameRuleBlind1(RuleRecords.PlayAt(16));
        var records = rule.GetEventPosition(rule.GetPlayBlockCount());
        Assert.Equal(records.Length, RuleRecords.CountBlind(records));
    }
}
