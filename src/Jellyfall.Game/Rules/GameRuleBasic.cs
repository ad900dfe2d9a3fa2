namespace Jellyfall.Rules;

/// <summary>The Basic kind: the base rule, except that level 1 is the fixed four-jelly tutorial.</summary>
public sealed class GameRuleBasic : GameRule
{
    private const int TUTORIAL_LEVEL = 1;
    private const int TUTORIAL_JELLIES = 4;

    public GameRuleBasic(IRandomSource random)
        : base(random)
    {
    }

    public override int GetPlayBlockCount() => CurrentLevel() == TUTORIAL_LEVEL ? TUTORIAL_JELLIES : base.GetPlayBlockCount();

    /// <summary>At the tutorial level the count is ignored: normal, double, fool, normal, each with its marker.</summary>
    public override GameRuleEvent[] GetEventPosition(int blockCount)
    {
        if (CurrentLevel() != TUTORIAL_LEVEL)
        {
            return base.GetEventPosition(blockCount);
        }

        return
        [
            new GameRuleEvent(0, GAME_RULE_EVENT_TUTORIAL_JELLY_1) { characterFeauter = JELLY_IDENTFY_NORMAL },
            new GameRuleEvent(1, GAME_RULE_EVENT_TUTORIAL_JELLY_2) { characterFeauter = JELLY_IDENTFY_DUBBLE },
            new GameRuleEvent(2, GAME_RULE_EVENT_TUTORIAL_JELLY_3) { characterFeauter = JELLY_IDENTFY_FOOL },
            new GameRuleEvent(3, GAME_RULE_EVENT_TUTORIAL_JELLY_4) { characterFeauter = JELLY_IDENTFY_NORMAL },
        ];
    }
}
