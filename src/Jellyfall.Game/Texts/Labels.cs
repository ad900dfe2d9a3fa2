/*
 * Gathers the captions for starting, pausing, winning and losing a play, along with the stage
 * names and the counter captions, in an English and a Korean set. A scene builder gets one set
 * from For and reads the strings off it. The set does not follow a later language change by
 * itself, since its strings are fixed when it is built.
 */
namespace Jellyfall.Texts;

/// <summary>
/// The fixed captions the scene builders draw (popup titles, button labels, hints), in the device
/// language. Texts the game sets while it runs keep their own wording and are not listed here.
/// </summary>
public sealed record Labels(
    string Level,
    string Ready,
    string Start,
    string Paused,
    string Resume,
    string Ok,
    string Clear,
    string Next,
    string Lost,
    string GameOver,
    string JelliesCaught,
    string Best,
    string NewBest,
    string OneMoreHint,
    string OneMore,
    string StageBasic,
    string StageChange,
    string StageBlind,
    string StageMixed,
    string StageUnlimited,
    string CountLeft,
    string CountJellies)
{
    /// <summary>
    /// The arguments are named because all the parameters are strings: by position, two swapped
    /// captions would still compile.
    /// </summary>
    public static readonly Labels English = new(
        Level: "Level",
        Ready: "Ready?",
        Start: "Start",
        Paused: "Paused",
        Resume: "Resume",
        Ok: "OK",
        Clear: "Clear!",
        Next: "Next",
        Lost: "Oh no!",
        GameOver: "Game over",
        JelliesCaught: "Jellies caught",
        Best: "Best",
        NewBest: "New best!",
        OneMoreHint: "Use a meat item\nfor one more try",
        OneMore: "One more",
        StageBasic: "Basic",
        StageChange: "Change",
        StageBlind: "Blind",
        StageMixed: "Mixed",
        StageUnlimited: "Unlimited",
        CountLeft: "Left",
        CountJellies: "Jellies");

    /// <summary>
    /// OneMoreHint breaks after its first phrase, as in English, to stay a two-line hint.
    /// </summary>
    public static readonly Labels Korean = new(
        Level: "레벨",
        Ready: "준비됐나요?",
        Start: "시작",
        Paused: "일시 정지",
        Resume: "계속하기",
        Ok: "확인",
        Clear: "클리어!",
        Next: "다음",
        Lost: "아쉬워요!",
        GameOver: "게임 오버",
        JelliesCaught: "잡은 젤리",
        Best: "최고 기록",
        NewBest: "신기록!",
        OneMoreHint: "고기 아이템으로\n한 번 더 도전하세요",
        OneMore: "한 번 더",
        StageBasic: "기본",
        StageChange: "체인지",
        StageBlind: "블라인드",
        StageMixed: "믹스",
        StageUnlimited: "무한",
        CountLeft: "남은",
        CountJellies: "젤리");

    /// <summary>
    /// The choice is made on each call, but no new set is built, so calling it repeatedly costs
    /// next to nothing.
    /// </summary>
    public static Labels For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
