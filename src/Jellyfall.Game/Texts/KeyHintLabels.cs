namespace Jellyfall.Texts;

/// <summary>The one-line reminder of the desktop keys on the play screen, in the device language.</summary>
public sealed record KeyHintLabels(string PlayKeys)
{
    public static readonly KeyHintLabels English = new(
        PlayKeys: "Keys: 1-5 boxes · P pause · Enter OK");

    public static readonly KeyHintLabels Korean = new(
        PlayKeys: "키: 1-5 상자 · P 일시정지 · Enter 확인");

    public static KeyHintLabels For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
