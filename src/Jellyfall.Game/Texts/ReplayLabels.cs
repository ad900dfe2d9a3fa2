/*
 * Offers the replay view's captions, key reminder and export messages in English and Korean, with
 * For selecting the set.
 */
namespace Jellyfall.Texts;

/// <summary>The texts of watching a replay, in the device language.</summary>
public sealed record ReplayLabels(string Watching, string Watch, string Keys, string Jellies, string Ended, string Export, string Exported, string NotExported)
{
    /// <summary>
    /// Keys has no placeholders, so it must be edited in both languages if the replay keys change.
    /// </summary>
    public static readonly ReplayLabels English = new(
        Watching: "Replay",
        Watch: "Watch",
        Keys: "Space pause · ←/→ jelly · 1-4 speed · Esc leave",
        Jellies: "Jelly {0}",
        Ended: "End of the run",
        Export: "Export",
        Exported: "Saved to {0}\n{1}",
        NotExported: "Could not save the file");

    /// <summary>
    /// The Korean wording calls {0} a folder, so the folder must be the first value and {1} goes on
    /// the line below.
    /// </summary>
    public static readonly ReplayLabels Korean = new(
        Watching: "리플레이",
        Watch: "다시 보기",
        Keys: "Space 일시정지 · ←/→ 젤리 · 1-4 속도 · Esc 나가기",
        Jellies: "젤리 {0}",
        Ended: "기록 끝",
        Export: "내보내기",
        Exported: "{0} 폴더에 저장했습니다\n{1}",
        NotExported: "파일을 저장하지 못했습니다");

    public static ReplayLabels For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
