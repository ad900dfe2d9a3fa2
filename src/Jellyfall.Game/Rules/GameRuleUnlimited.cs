namespace Jellyfall.Rules;

/// <summary>The Unlimited kind: endless batches of ten Mixed jellies at fixed speeds.</summary>
public sealed class GameRuleUnlimited : GameRuleMixed
{
    private const int BATCH_SIZE = 10;

    public GameRuleUnlimited(IRandomSource random)
        : base(random) => _defaultBlockCount = BATCH_SIZE;

    public override float GetDropSpeed() => 4f / 3f;

    public override float GetCreateSpeed() => 2f;
}
