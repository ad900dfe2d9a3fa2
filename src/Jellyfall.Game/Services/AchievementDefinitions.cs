/*
 * Pairs each achievement's device key from AchivementManager with its service identifier from
 * GPGSIds, so callers can pass one object instead of two matching strings.
 */
namespace Jellyfall.Services;

/// <summary>The ten achievements, in the order the achievements screen lists them.</summary>
public static class AchievementDefinitions
{
    /// <summary>
    /// The first argument is the preference key whose presence marks the achievement as recorded,
    /// so changing a key's text would make existing records go unseen. The two arguments are both
    /// strings, and the compiler will not notice if they are swapped or mismatched.
    /// </summary>
    public static readonly AchievementDefinition BASIC_BEGINNER = new(AchivementManager.ACHIEVE_BASIC_BEGINNER, GPGSIds.achievement_basicbeginner);
    public static readonly AchievementDefinition BASIC_MASTER = new(AchivementManager.ACHIEVE_BASIC_MASTER, GPGSIds.achievement_basicmaster);
    public static readonly AchievementDefinition CHANGE_BEGINNER = new(AchivementManager.ACHIEVE_CHANGE_BEGINNER, GPGSIds.achievement_changebeginner);
    public static readonly AchievementDefinition CHANGE_MASTER = new(AchivementManager.ACHIEVE_CHANGE_MASTER, GPGSIds.achievement_changemaster);
    public static readonly AchievementDefinition BLIND_BEGINNER = new(AchivementManager.ACHIEVE_BLIND_BEGINNER, GPGSIds.achievement_blindbeginner);
    public static readonly AchievementDefinition BLIND_MASTER = new(AchivementManager.ACHIEVE_BLIND_MASTER, GPGSIds.achievement_blindmaster);
    public static readonly AchievementDefinition MIXED_BEGINNER = new(AchivementManager.ACHIEVE_MIXED_BEGINNER, GPGSIds.achievement_mixedbeginner);
    public static readonly AchievementDefinition MIXED_MASTER = new(AchivementManager.ACHIEVE_MIXED_MASTER, GPGSIds.achievement_mixedmaster);
    public static readonly AchievementDefinition STRONG_CHALLENGER = new(AchivementManager.ACHIEVE_STRONG_CHALLENGER, GPGSIds.achievement_strongchallenger);
    public static readonly AchievementDefinition WINNER = new(AchivementManager.ACHIEVE_WINNER, GPGSIds.achievement_winner);

    /// <summary>
    /// Static fields are initialised in textual order, so this list must stay below the
    /// definitions; above them it would be filled with nulls. A new definition must be added here
    /// by hand.
    /// </summary>
    public static readonly IReadOnlyList<AchievementDefinition> ALL =
    [
        BASIC_BEGINNER, BASIC_MASTER, CHANGE_BEGINNER, CHANGE_MASTER, BLIND_BEGINNER,
        BLIND_MASTER, MIXED_BEGINNER, MIXED_MASTER, STRONG_CHALLENGER, WINNER,
    ];
}
