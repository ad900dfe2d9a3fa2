namespace Jellyfall.Texts;

/// <summary>
/// The one-line reminder of the play keys on the play screen, in the device language: one line for the
/// keyboard and one for a pad, with {boxes}, {items}, {pause} and {ok} standing for the keys or buttons bound.
/// </summary>
public sealed record KeyHintLabels(string Keyboard, string Pad)
{
    public static readonly KeyHintLabels English = new(
        Keyboard: "Keys: {boxes} boxes · {items} items · {pause} pause · Enter OK",
        Pad: "Pad: {boxes} boxes · {items} items · {pause} pause · {ok} OK");

    public static readonly KeyHintLabels Korean = new(
        Keyboard: "키: {boxes} 상자 · {items} 아이템 · {pause} 일시정지 · Enter 확인",
        Pad: "패드: {boxes} 상자 · {items} 아이템 · {pause} 일시정지 · {ok} 확인");

    public static KeyHintLabels For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
