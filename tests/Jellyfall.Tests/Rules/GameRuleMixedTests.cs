/*
 * Checks the two static helpers of GameRuleMixed on hand-built records, without playing a level:
 * one merges a change record with a blind record, the other looks a record up by its position.
 */
using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

public class GameRuleMixedTests
{
    [Fact]
    public void Merging_appends_the_blind_events_after_the_change_events_and_takes_the_blind_mark()
    {
        var change = new GameRuleEvent(5, GameRule.GAME_RULE_EVENT_CHANGE) { characterFeauter = GameRule.JELLY_IDENTFY_FOOL };
        var blind = new GameRuleEvent(5, GameRule.GAME_RULE_EVENT_BLIND1) { characterFeauter = GameRule.JELLY_IDENTFY_ANGRY, blind1Variable_01 = 1f };

        var merged = GameRuleMixed._combineChangeBlindGameRule(change, blind);

        // The change record is updated in place and returned, so whoever already holds it sees the
        // blind event as well.
        Assert.Same(change, merged);
        Assert.Equal([GameRule.GAME_RULE_EVENT_CHANGE, GameRule.GAME_RULE_EVENT_BLIND1], merged!.eventList);
        Assert.Equal(1f, merged.blind1Variable_01);
        // The two inputs carry different kinds so that this can show the change record's kind
        // winning.
        Assert.Equal(GameRule.JELLY_IDENTFY_FOOL, merged.characterFeauter);
    }

    [Fact]
    public void Merging_with_a_missing_partner_keeps_the_other_record()
    {
        var only = new GameRuleEvent(2, GameRule.GAME_RULE_EVENT_CHANGE);

        Assert.Same(only, GameRuleMixed._combineChangeBlindGameRule(only, null));
        Assert.Same(only, GameRuleMixed._combineChangeBlindGameRule(null, only));
        Assert.Equal([GameRule.GAME_RULE_EVENT_CHANGE], only.eventList);
        Assert.Null(GameRuleMixed._combineChangeBlindGameRule(null, null));
    }

    [Fact]
    public void Extracting_finds_the_record_of_a_position()
    {
        GameRuleEvent[] records = [new(1), new(0), new(1)];

        // Position 1 occurs twice; the first match in array order must be returned, not
        // records[2].
        Assert.Same(records[0], GameRuleMixed._extractGameRule(records, 1));
        Assert.Null(GameRuleMixed._extractGameRule(records, 3));
        Assert.Null(GameRuleMixed._extractGameRule(null, 0));
    }
}
