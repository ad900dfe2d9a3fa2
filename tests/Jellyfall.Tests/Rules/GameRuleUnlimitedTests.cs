/*
 * Checks that GameRuleUnlimited gives the same batch size and speeds at levels 1, 7 and 15, and
 * that repeated batches from one rule keep the same make-up.
 */
using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

public class GameRuleUnlimitedTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(1)]
    [InlineData(15)]
    public void Speeds_and_batch_size_are_fixed_whatever_the_level(int level)
    {
        var rule = new GameRuleUnlimited(RuleRecords.PlayAt(level));

        Assert.Equal(10, rule.GetPlayBlockCount());
        Assert.Equal(1.3333334f, rule.GetDropSpeed());
        Assert.Equal(2f, rule.GetCreateSpeed());
    }

    [Fact]
    public void Every_batch_at_level_seven_has_five_blind_jellies_two_swaps_and_no_specials()
    {
        var rule = new GameRuleUnlimited(RuleRecords.PlayAt(7));

        // One rule deals all ten batches, so state carried over from one batch would show in a
        // later one.
        for (var batch = 0; batch < 10; batch++)
        {
            var records = rule.GetEventPosition(rule.GetPlayBlockCount());

            RuleRecords.AssertInPositionOrder(records, 10);
            RuleRecords.AssertSpecials(records, 0);
            Assert.Equal([0, 5], RuleRecords.SwapPositions(records));
            Assert.Equal(5, RuleRecords.CountBlind(records));
        }
    }
}
