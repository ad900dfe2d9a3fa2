namespace Jellyfall.Texts;

/// <summary>
/// The captions of the settings for people (volume, reduced motion, larger text) and of the controls popup, in the device
/// language. In the messages {role} stands for a role's name and {input} for a key or pad button.
/// </summary>
public sealed record ControlsTexts(
    string Volume,
    string ReducedMotion,
    string LargeText,
    string Controls,
    string Title,
    string Key,
    string Pad,
    IReadOnlyList<string> Roles,
    string PressKey,
    string PressButton,
    string Taken,
    string Reserved,
    string Reset,
    string ResetDone)
{
    public static readonly ControlsTexts English = new(
        Volume: "Volume",
        ReducedMotion: "Less motion",
        LargeText: "Larger text",
        Controls: "Controls",
        Title: "Controls",
        Key: "Key",
        Pad: "Pad",
        Roles: ["Box 1", "Box 2", "Box 3", "Box 4", "Box 5", "Skull", "Snow", "Pause"],
        PressKey: "Press a key for {role} (Esc cancels)",
        PressButton: "Press a pad button for {role} (Back cancels)",
        Taken: "{input} is already {role}: choose another",
        Reserved: "{input} moves around the menus: choose another",
        Reset: "Defaults",
        ResetDone: "Back to the default keys and buttons");

    public static readonly ControlsTexts Korean = new(
        Volume: "음량",
        ReducedMotion: "움직임 줄이기",
        LargeText: "큰 글씨",
        Controls: "조작 설정",
        Title: "조작 설정",
        Key: "키",
        Pad: "패드",
        Roles: ["상자 1", "상자 2", "상자 3", "상자 4", "상자 5", "해골", "눈송이", "일시정지"],
        PressKey: "{role}에 쓸 키를 누르세요 (Esc 취소)",
        PressButton: "{role}에 쓸 패드 버튼을 누르세요 (Back 취소)",
        Taken: "{input}은(는) 이미 {role}에 쓰여요. 다른 것을 고르세요",
        Reserved: "{input}은(는) 메뉴 이동에 쓰여요. 다른 것을 고르세요",
        Reset: "기본값",
        ResetDone: "기본 키와 버튼으로 돌아왔어요");

    public static ControlsTexts For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
