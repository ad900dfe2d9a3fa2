using Jellyfall.Core;
using Jellyfall.Platform.Services;
using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

/// <summary>
/// What every stage kind deals at every level: the count, the speeds, the special jellies, the swaps and the
/// blind jellies, against the values the rules' tables give.
/// </summary>
public class GameRuleLevelTests
{
    private const string BASIC = ContractsTables.STAGE_KIND_BASIC;
    private const string CHANGE = ContractsTables.STAGE_KIND_CHANGE;
    private const string BLIND = ContractsTables.STAGE_KIND_BLIND1;
    private const string MIXED = ContractsTables.STAGE_KIND_MIXED;
    private const string UNLIMITED = ContractsTables.STAGE_KIND_UNLIMINT;

    private static readonly Row[] _levels =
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

    /// <summary>One batch of Unlimited, which is always played at level 7: fixed count and speeds, half of it blind.</summary>
    private static readonly Row _unlimitedBatch = new(7, 10, 0, 4f / 3f, 2f, 2, 5);

    /// <summary>Every level of the four level kinds (Basic level 1 is the guided tutorial, tested on its own) and the Unlimited batch.</summary>
    public static TheoryData<string, int> KindsAndLevels
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (var kind in new[] { BASIC, CHANGE, BLIND, MIXED })
            {
                foreach (var row in _levels.Where(r => kind != BASIC || r.Level > 1))
                {
                    cases.Add(kind, row.Level);
                }
            }

            cases.Add(UNLIMITED, _unlimitedBatch.Level);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(KindsAndLevels))]
    public void Each_kind_deals_the_level_its_table_gives(string kind, int level)
    {
        var expected = kind == UNLIMITED ? _unlimitedBatch : _levels[level - 1];
        var rule = RuleOf(kind, RuleRecords.PlayAt(level));

        var count = rule.GetPlayBlockCount();
        var records = rule.GetEventPosition(count);

        Assert.Equal(expected.Jellies, count);
        Assert.Equal(expected.Speed, rule.GetDropSpeed(), 4);
        Assert.Equal(expected.Interval, rule.GetCreateSpeed(), 4);
        RuleRecords.AssertInPositionOrder(records, count);
        RuleRecords.AssertSpecials(records, expected.Special);

        // Every fifth jelly swaps in the kinds that swap, and no other event is dealt.
        var swaps = kind is CHANGE or MIXED or UNLIMITED;
        Assert.Equal(swaps ? expected.Swaps : 0, RuleRecords.SwapPositions(records).Length);
        Assert.All(records, r => Assert.Equal(swaps && r.index % 5 == 0 ? [GameRule.GAME_RULE_EVENT_CHANGE] : [], r.eventList));

        var blind = kind is BLIND or MIXED or UNLIMITED;
        Assert.Equal(blind ? expected.Blind : 0, RuleRecords.CountBlind(records));
        Assert.All(records, r => Assert.True(r.blind1Variable_01 is 1f or -1f));
    }

    private static GameRule RuleOf(string kind, IRandomSource random) => kind switch
    {
        BASIC => new GameRuleBasic(random),
        CHANGE => new GameRuleChange(random),
        BLIND => new GameRuleBlind1(random),
        MIXED => new GameRuleMixed(random),
        UNLIMITED => new GameRuleUnlimited(random),
        _ => throw new ArgumentException($"'{kind}' has no rule.", nameof(kind)),
    };

    private sealed record Row(int Level, int Jellies, int Special, float Speed, float Interval, int Swaps, int Blind);
}
