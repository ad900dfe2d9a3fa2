namespace Jellyfall.Rules;

/// <summary>The Blind kind: the base rule with a share of jellies, growing with the level, falling blind.</summary>
public sealed class GameRuleBlind1 : GameRule
{
    public GameRuleBlind1(IRandomSource random)
        : base(random)
    {
    }

    public override GameRuleEvent[] GetEventPosition(int blockCount)
    {
        var records = base.GetEventPosition(blockCount);
        var order = RangeRendomList(0, blockCount - 1, blockCount);
        var percent = (CurrentLevel() * 80 / 15) + 20;
        var share = percent / 100f * blockCount;

        // Past level 15 the share exceeds every jelly; all of them are blind then.
        var blind = Math.Min((int)share, blockCount);
        for (var i = 0; i < blind; i++)
        {
            records[order[i]].blind1Variable_01 = 1f;
        }

        return records;
    }
}
