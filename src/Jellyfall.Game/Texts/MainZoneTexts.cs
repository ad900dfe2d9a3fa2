/*
 * Carries the wording of the main scene's tabs, stage cards, settings, quit question and sign-in
 * hint in two parallel sets, of which For returns one. Some strings are finished captions and
 * others are patterns with numbered placeholders, so a reader of this record must know which ones
 * need values before drawing them.
 */
namespace Jellyfall.Texts;

/// <summary>The captions of the main scene and its popups, in the device language.</summary>
public sealed record MainZoneTexts(
    string StagesTab,
    string StoreTab,
    string Enter,
    string ComingSoon,
    string ComingSoonNote,
    string LevelsOpen,
    string UnlimitedBest,
    string Locked,
    string Buy,
    string Close,
    string Settings,
    string Music,
    string Effects,
    string Fullscreen,
    string SignIn,
    string QuitQuestion,
    string Quit,
    string Stay,
    string AchievementsNeedSignIn)
{
    /// <summary>
    /// LevelsOpen takes two values and UnlimitedBest one: 8 and 15 would give "Levels 8/15". The
    /// number in Buy is plain text, so changing it means editing both languages. SignIn reads
    /// "Account", not a command to sign in.
    /// </summary>
    public static readonly MainZoneTexts English = new(
        StagesTab: "Stages",
        StoreTab: "Store",
        Enter: "Play",
        ComingSoon: "Coming soon",
        ComingSoonNote: "A new stage\nis on its way",
        LevelsOpen: "Levels {0}/{1}",
        UnlimitedBest: "Best {0}",
        Locked: "Locked",
        Buy: "Buy 490",
        Close: "Close",
        Settings: "Settings",
        Music: "Music",
        Effects: "Effects",
        Fullscreen: "Fullscreen",
        SignIn: "Account",
        QuitQuestion: "Quit the game?",
        Quit: "Quit",
        Stay: "Stay",
        AchievementsNeedSignIn: "Sign in to see\nyour achievements");

    /// <summary>
    /// Placeholders keep the same numbers as in English, so one set of values fits both.
    /// </summary>
    public static readonly MainZoneTexts Korean = new(
        StagesTab: "스테이지",
        StoreTab: "상점",
        Enter: "플레이",
        ComingSoon: "준비 중",
        ComingSoonNote: "새 스테이지가\n곧 찾아옵니다",
        LevelsOpen: "레벨 {0}/{1}",
        UnlimitedBest: "최고 {0}",
        Locked: "잠김",
        Buy: "490 구매",
        Close: "닫기",
        Settings: "설정",
        Music: "배경음",
        Effects: "효과음",
        Fullscreen: "전체 화면",
        SignIn: "계정",
        QuitQuestion: "게임을 종료할까요?",
        Quit: "종료",
        Stay: "계속",
        AchievementsNeedSignIn: "업적을 보려면\n로그인하세요");

    /// <summary>
    /// Languages other than Korean get the English set.
    /// </summary>
    public static MainZoneTexts For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
