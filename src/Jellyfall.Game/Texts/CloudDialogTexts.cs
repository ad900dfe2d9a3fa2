/*
 * Supplies the cloud dialogs and the replace question with their wording, as one English and one
 * Korean set that For chooses between. Every parameter is a required string, so adding a caption
 * stops the build until both sets provide it. Several captions state which side's data is lost, so
 * their wording must follow what the buttons really do.
 */
namespace Jellyfall.Texts;

/// <summary>The captions of the two cloud dialogs of the main scene, and of the question before the cloud's progress is replaced, in the device language.</summary>
public sealed record CloudDialogTexts(
    string LoadCloud,
    string SaveToCloud,
    string CloudReadFailed,
    string AccountChanged,
    string Yes,
    string No,
    string ThisDevice,
    string Cloud,
    string ConflictCopy,
    string Saved,
    string SavedUnknown,
    string Star,
    string Won,
    string ReplaceQuestion,
    string Replace,
    string Back)
{
    /// <summary>
    /// Saved and Star end in a space because a value is meant to follow on the same line, while
    /// SavedUnknown is already a whole line and takes none. The \n breaks are part of the layout.
    /// </summary>
    public static readonly CloudDialogTexts English = new(
        LoadCloud: "Load From Cloud\n(Delete Device Data)",
        SaveToCloud: "Save To Cloud\n(Delete Cloud Data)",
        CloudReadFailed: "The cloud could not be read.",
        AccountChanged: "Be changed account.\nIs Keep?",
        Yes: "Yes\n(Be Deleted Device Data)",
        No: "No\n(LogOut)",
        ThisDevice: "This device",
        Cloud: "Cloud",
        ConflictCopy: "Cloud\n(conflict copy)",
        Saved: "Saved : ",
        SavedUnknown: "Saved : unknown",
        Star: "Star : ",
        Won: "Won :",
        ReplaceQuestion: "Replace the cloud's progress\nwith this device's?\nThe cloud's progress\nwill be deleted.",
        Replace: "Replace",
        Back: "Back");

    /// <summary>
    /// ReplaceQuestion keeps the four lines of the English text, so both languages need the same
    /// height.
    /// </summary>
    public static readonly CloudDialogTexts Korean = new(
        LoadCloud: "클라우드 데이터 불러오기\n(기기데이터 삭제)",
        SaveToCloud: "클라우드에 기기데이터 저장\n(클라우드 데이터 삭제)",
        CloudReadFailed: "클라우드를 읽지 못했습니다.",
        AccountChanged: "계정이 변경되었습니다.\n이 계정으로 사용하시겠습니까?",
        Yes: "예\n(기기데이터 삭제)",
        No: "아니오\n(로그아웃)",
        ThisDevice: "이 기기",
        Cloud: "클라우드",
        ConflictCopy: "클라우드\n(충돌 사본)",
        Saved: "저장 : ",
        SavedUnknown: "저장 : 알 수 없음",
        Star: "별 : ",
        Won: "클리어 :",
        ReplaceQuestion: "클라우드 진행 상황을\n이 기기 데이터로 바꿀까요?\n클라우드 진행 상황은\n삭제됩니다.",
        Replace: "바꾸기",
        Back: "돌아가기");

    /// <summary>
    /// Returns a shared set, with English for anything but Korean.
    /// </summary>
    public static CloudDialogTexts For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
