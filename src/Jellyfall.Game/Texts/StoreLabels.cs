/*
 * Names the store panel's goods and its closing button in English or Korean, as short captions
 * apart from the longer help texts of the boards.
 */
using Jellyfall.Platform.Services;

namespace Jellyfall.Texts;

/// <summary>The fixed captions of the store panel, in the device language.</summary>
public sealed record StoreLabels(
    string Skull,
    string Meat,
    string Snow,
    string SkullLevel,
    string SnowLevel,
    string Heart,
    string Close)
{
    /// <summary>
    /// Close shows "OK", so search for the caption's text, not the property's name, when tracing
    /// the button.
    /// </summary>
    public static readonly StoreLabels English = new(
        Skull: "Skull",
        Meat: "Meat",
        Snow: "Snow",
        SkullLevel: "Skull level",
        SnowLevel: "Snow level",
        Heart: "Heart",
        Close: "OK");

    public static readonly StoreLabels Korean = new(
        Skull: "해골",
        Meat: "고기",
        Snow: "눈",
        SkullLevel: "해골 레벨",
        SnowLevel: "눈 레벨",
        Heart: "하트",
        Close: "확인");

    /// <summary>
    /// Falls back to English for a language that is not Korean.
    /// </summary>
    public static StoreLabels For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
