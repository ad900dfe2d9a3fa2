namespace Jellyfall.Texts;

/// <summary>The captions of the advert result popup, in the device language; its titles and failures are fixed texts.</summary>
public sealed record AdvertLabels(string Claim, string Close, string GiftInfo)
{
    public static readonly AdvertLabels English = new(
        Claim: "Claim",
        Close: "Close",
        GiftInfo: "Thanks for watching!");

    public static readonly AdvertLabels Korean = new(
        Claim: "받기",
        Close: "닫기",
        GiftInfo: "시청해 주셔서 감사합니다!");

    public static AdvertLabels For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
