/*
 * Keeps the records screen's headings, run outcomes and counter patterns in an English and a
 * Korean set, chosen through For. The outcome words and None stand alone, while the patterns hold
 * placeholders for values.
 */
namespace Jellyfall.Texts;

/// <summary>The texts of the records screen, in the device language.</summary>
public sealed record RecordsTexts(
    string Open, string Title, string Stars, string Best, string Last, string None, string Won, string Lost, string Left,
    string BestScores, string Scores, string Caught, string Missed, string TimePlayed, string WatchHint,
    string StarsEarned, string StarsSpent)
{
    /// <summary>
    /// Stars expects two values in order, so 12 and 45 read "Stars 12/45"; the other patterns take
    /// one.
    /// </summary>
    public static readonly RecordsTexts English = new(
        Open: "Records", Title: "Records", Stars: "Stars {0}/{1}", Best: "Best", Last: "Last", None: "-",
        Won: "won", Lost: "lost", Left: "left", BestScores: "Best scores", Scores: "Every score over time",
        Caught: "Caught {0}", Missed: "Missed {0}", TimePlayed: "Played {0}", WatchHint: "Touch a level to watch its best run",
        StarsEarned: "Stars earned {0}", StarsSpent: "Stars spent {0}");

    /// <summary>
    /// None stays "-" in both languages, as it is a mark and not a word.
    /// </summary>
    public static readonly RecordsTexts Korean = new(
        Open: "기록", Title: "기록", Stars: "별 {0}/{1}", Best: "최고", Last: "최근", None: "-",
        Won: "성공", Lost: "실패", Left: "중단", BestScores: "최고 점수", Scores: "날짜별 모든 점수",
        Caught: "잡은 젤리 {0}", Missed: "놓친 젤리 {0}", TimePlayed: "플레이 {0}", WatchHint: "레벨을 누르면 최고 기록을 봅니다",
        StarsEarned: "얻은 별 {0}", StarsSpent: "쓴 별 {0}");

    /// <summary>
    /// English doubles as the fallback for languages without a set.
    /// </summary>
    public static RecordsTexts For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
