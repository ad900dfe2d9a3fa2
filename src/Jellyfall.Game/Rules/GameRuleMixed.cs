namespace Jellyfall.Rules;

/// <summary>
/// The Mixed kind: per position, the Change rule's record (kind and swap events) merged with the Blind
/// rule's events and blind mark; the Blind draw's special kinds are dropped.
/// </summary>
public class GameRuleMixed : GameRule
{
    public GameRuleMixed(IRandomSource random)
        : base(random)
    {
    }

    public override GameRuleEvent[] GetEventPosition(int blockCount)
    {
        var changeRecords = new GameRuleChange(Random).GetEventPosition(blockCount);
        var blindRecords = new GameRuleBlind1(Random).GetEventPosition(blockCount);
        var merged = new List<GameRuleEvent>(blockCount);
        for (var i = 0; i < blockCount; i++)
        {
            if (_combineChangeBlindGameRule(_extractGameRule(changeRecords, i), _extractGameRule(blindRecords, i)) is { } record)
            {
                merged.Add(record);
            }
        }

        return merged.ToArray();
    }

    internal static GameRuleEvent? _extractGameRule(GameRuleEvent[]? events, int index) =>
        events?.FirstOrDefault(e => e.index == index);

    /// <summary>b1 gains b2's events after its own and b2's blind mark; a missing partner leaves the other as it is.</summary>
    internal static GameRuleEvent? _combineChangeBlindGameRule(GameRuleEvent? b1, GameRuleEvent? b2)
    {
        if (b1 is null || b2 is null)
        {
            return b1 ?? b2;
        }

        b1.eventList.AddRange(b2.eventList);
        b1.blind1Variable_01 = b2.blind1Variable_01;
        return b1;
    }
}
