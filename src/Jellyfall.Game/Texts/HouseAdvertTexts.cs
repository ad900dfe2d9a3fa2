namespace Jellyfall.Texts;

/// <summary>
/// The texts of the house adverts, the game's own adverts for its stage kinds and items: the label that says
/// they are adverts, the video's countdown, and one line per stage kind in the order of the stage kinds.
/// </summary>
public sealed record HouseAdvertTexts(string Label, string RewardIn, string Skip, IReadOnlyList<string> StageLines)
{
    public static readonly HouseAdvertTexts English = new(
        Label: "AD",
        RewardIn: "Gift in {0}",
        Skip: "Close: no gift",
        StageLines:
        [
            "Basic: touch the lowest jelly's face!",
            "Change: the faces swap places!",
            "Blind: remember the hidden faces!",
            "Mixed: every trick at once!",
            "Unlimited: how many can you catch?",
        ]);

    public static readonly HouseAdvertTexts Korean = new(
        Label: "광고",
        RewardIn: "{0}초 후 선물",
        Skip: "닫기: 선물 없음",
        StageLines:
        [
            "기본: 가장 낮은 젤리의 얼굴을 터치!",
            "체인지: 얼굴이 자리를 바꿔요!",
            "블라인드: 숨은 얼굴을 기억하세요!",
            "믹스: 모든 규칙을 한 번에!",
            "무한: 몇 개나 잡을 수 있을까요?",
        ]);

    public static HouseAdvertTexts For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
