namespace Jellyfall.Rules;

/// <summary>The Change kind: the base rule plus a swap of two answer boxes at every fifth jelly.</summary>
public sealed class GameRuleChange : GameRule
{
    private const int SWAP_EVERY = 5;

    public GameRuleChange(IRandomSource random)
        : base(random)
    {
    }

    public override GameRuleEvent[] GetEventPosition(int blockCount)
    {
        var records = base.GetEventPosition(blockCount);
        for (var i = 0; i < records.Length; i += SWAP_EVERY)
        {
            records[i].AddEvent(GAME_RULE_EVENT_CHANGE);
        }

        return records;
    }
}
