namespace Jellyfall.Texts;

/// <summary>The captions of the two cloud dialogs of the main scene, in the device language.</summary>
public sealed record CloudDialogTexts(
    string LoadCloud,
    string SaveToCloud,
    string CloudReadFailed,
    string AccountChanged,
    string Yes,
    string No)
{
    public static readonly CloudDialogTexts English = new(
        LoadCloud: "Load From Cloud\n(Delete Device Data)",
        SaveToCloud: "Save To Cloud\n(Delete Cloud Data)",
        CloudReadFailed: "The cloud could not be read.",
        AccountChanged: "Be changed account.\nIs Keep?",
        Yes: "Yes\n(Be Deleted Device Data)",
        No: "No\n(LogOut)");

    public static readonly CloudDialogTexts Korean = new(
        LoadCloud: "클라우드 데이터 불러오기\n(기기데이터 삭제)",
        SaveToCloud: "클라우드에 기기데이터 저장\n(클라우드 데이터 삭제)",
        CloudReadFailed: "클라우드를 읽지 못했습니다.",
        AccountChanged: "계정이 변경되었습니다.\n이 계정으로 사용하시겠습니까?",
        Yes: "예\n(기기데이터 삭제)",
        No: "아니오\n(로그아웃)");

    public static CloudDialogTexts For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
