/*
 * Holds two complete sets of achievement screen texts, one English and one Korean, and picks
 * between them by device language. Each set pairs four screen strings with a dictionary of
 * captions keyed by the achievement constants of AchivementManager. Both sets are built once, when
 * the type is first used, and For hands out those shared instances rather than copies. A new
 * achievement needs an entry under the same key in both dictionaries, because the compiler checks
 * the constructor's arguments but not the dictionary's contents.
 */
using Jellyfall.Services;

namespace Jellyfall.Texts;

/// <summary>The texts of the achievements screen, in the device language; captions by achievement local key.</summary>
public sealed record AchievementTexts(string Title, string EarnedOn, string Loading, string LoadFailed, IReadOnlyDictionary<string, AchievementCaption> Captions)
{
    /// <summary>
    /// The index initializer assigns entries one by one, so a repeated key would silently keep the
    /// later caption instead of throwing. A stage's beginner entry after Basic names the stage
    /// before it: Change beginner asks for Basic level 8, the win that stands beside opening Change
    /// with stars.
    /// </summary>
    public static readonly AchievementTexts English = new(
        Title: "Achievements",
        EarnedOn: "Earned {0}",
        Loading: "Loading…",
        LoadFailed: "The achievements cannot be read just now.",
        Captions: new Dictionary<string, AchievementCaption>
        {
            [AchivementManager.ACHIEVE_BASIC_BEGINNER] = new("Basic beginner", "Win Basic level 1"),
            [AchivementManager.ACHIEVE_BASIC_MASTER] = new("Basic master", "Win Basic level 15"),
            [AchivementManager.ACHIEVE_CHANGE_BEGINNER] = new("Change beginner", "Win Basic level 8 or later, or open Change with stars"),
            [AchivementManager.ACHIEVE_CHANGE_MASTER] = new("Change master", "Win Change level 15"),
            [AchivementManager.ACHIEVE_BLIND_BEGINNER] = new("Blind beginner", "Win Change level 8 or later, or open Blind with stars"),
            [AchivementManager.ACHIEVE_BLIND_MASTER] = new("Blind master", "Win Blind level 15"),
            [AchivementManager.ACHIEVE_MIXED_BEGINNER] = new("Mixed beginner", "Win Blind level 8 or later, or open Mixed with stars"),
            [AchivementManager.ACHIEVE_MIXED_MASTER] = new("Mixed master", "Win Mixed level 15"),
            [AchivementManager.ACHIEVE_STRONG_CHALLENGER] = new("Strong challenger", "Win Mixed level 8 or later, or open Unlimited with stars"),
            [AchivementManager.ACHIEVE_WINNER] = new("Winner", "Catch 100 jellies in one Unlimited run"),
        });

    /// <summary>
    /// EarnedOn puts {0} first here and last in English, so the value has to be filled into the
    /// placeholder, not appended to the text.
    /// </summary>
    public static readonly AchievementTexts Korean = new(
        Title: "업적",
        EarnedOn: "{0} 달성",
        Loading: "불러오는 중…",
        LoadFailed: "지금은 업적을 불러올 수 없습니다.",
        Captions: new Dictionary<string, AchievementCaption>
        {
            [AchivementManager.ACHIEVE_BASIC_BEGINNER] = new("기본 입문", "기본 레벨 1 클리어"),
            [AchivementManager.ACHIEVE_BASIC_MASTER] = new("기본 마스터", "기본 레벨 15 클리어"),
            [AchivementManager.ACHIEVE_CHANGE_BEGINNER] = new("체인지 입문", "기본 레벨 8 이상 클리어, 또는 별로 체인지 열기"),
            [AchivementManager.ACHIEVE_CHANGE_MASTER] = new("체인지 마스터", "체인지 레벨 15 클리어"),
            [AchivementManager.ACHIEVE_BLIND_BEGINNER] = new("블라인드 입문", "체인지 레벨 8 이상 클리어, 또는 별로 블라인드 열기"),
            [AchivementManager.ACHIEVE_BLIND_MASTER] = new("블라인드 마스터", "블라인드 레벨 15 클리어"),
            [AchivementManager.ACHIEVE_MIXED_BEGINNER] = new("믹스 입문", "블라인드 레벨 8 이상 클리어, 또는 별로 믹스 열기"),
            [AchivementManager.ACHIEVE_MIXED_MASTER] = new("믹스 마스터", "믹스 레벨 15 클리어"),
            [AchivementManager.ACHIEVE_STRONG_CHALLENGER] = new("강력한 도전자", "믹스 레벨 8 이상 클리어, 또는 별로 무한 열기"),
            [AchivementManager.ACHIEVE_WINNER] = new("승리자", "무한 모드 한 판에서 젤리 100개 잡기"),
        });

    /// <summary>
    /// Korean is the one language tested for; every other value falls through to English, so no
    /// language leaves the screen without texts.
    /// </summary>
    public static AchievementTexts For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
