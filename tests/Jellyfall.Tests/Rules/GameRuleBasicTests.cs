/*
 * Checks the basic rule's counts, speeds, answer order and jelly records at chosen levels.
 * RuleRecords.PlayAt sets the level up and supplies the rule's random source. The rule takes its
 * level from the shared GameController when asked, so the level must be set before any count or
 * speed is read.
 */
using Jellyfall.Core;
using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

public class GameRuleBasicTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(40)]
    public void The_tutorial_level_is_four_fixed_jellies_whatever_the_count(int askedCount)
    {
        var rule = new GameRuleBasic(RuleRecords.PlayAt(1));

        // The asked count of 4, 7 or 40 is ignored at level 1, which yields its four fixed
        // records.
        var records = rule.GetEventPosition(askedCount);

        Assert.Equal(4, rule.GetPlayBlockCount());
        Assert.Equal(1.0417f, rule.GetDropSpeed(), 4);
        Assert.Equal(2.25f, rule.GetCreateSpeed(), 4);
        RuleRecords.AssertInPositionOrder(records, 4);
        Assert.Equal(
            [GameRule.JELLY_IDENTFY_NORMAL, GameRule.JELLY_IDENTFY_DUBBLE, GameRule.JELLY_IDENTFY_FOOL, GameRule.JELLY_IDENTFY_NORMAL],
            records.Select(r => r.characterFeauter));
        Assert.Equal([[4001], [4002], [4003], [4004]], records.Select(r => r.eventList));
    }

    [Fact]
    public void The_answer_order_deals_every_face_once()
    {
        var rule = new GameRuleBasic(RuleRecords.PlayAt(3));
        for (var deal = 0; deal < 20; deal++)
        {
            // Sorting hides the random order, so a repeated or missing face shows up at once;
            // twenty deals make a lucky pass unlikely.
            Assert.Equal([0, 1, 2, 3, 4], rule.GetTouchBlocks().Order());
        }
    }

    [Theory]
    [InlineData(12, 2.5f, 0.75f, 12, 2.5f, 0.75f)]
    [InlineData(0, 0f, 0f, 13, 1.1667f, 2.1f)]
    [InlineData(-1, -1f, -1f, 13, 1.1667f, 2.1f)]
    public void Fixed_values_replace_the_formulas_only_when_positive(int count, float drop, float create, int expectedCount, float expectedDrop, float expectedCreate)
    {
        var rule = new GameRuleBasic(RuleRecords.PlayAt(4));

        // Zero and negative values leave the formulas in force, which give 13, 1.1667 and 2.1 at
        // level 4.
        rule.SetFixedBlockCount(count);
        rule.SetDropSpeed(drop);
        rule.SetCreateSpeed(create);

        Assert.Equal(expectedCount, rule.GetPlayBlockCount());
        Assert.Equal(expectedDrop, rule.GetDropSpeed(), 4);
        Assert.Equal(expectedCreate, rule.GetCreateSpeed(), 4);
    }

    [Fact]
    public void Asking_before_the_level_is_set_fails_clearly()
    {
        var services = FreshProcess.Start();
        var rule = new GameRuleBasic(services.Random);

        Assert.Throws<InvalidOperationException>(() => rule.GetPlayBlockCount());
        // The same rule object now meets a level that is text but no number, and fails in parsing:
        // the level is read at the time of asking, not when the rule is built.
        GameController.GetInstance().SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, "seven");
        Assert.Throws<FormatException>(() => rule.GetDropSpeed());
    }
}
