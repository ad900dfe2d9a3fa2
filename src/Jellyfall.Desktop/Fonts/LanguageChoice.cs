using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Fonts;

/// <summary>
/// The language a run speaks: --lang when given, else Korean for a Korean user interface culture (or, when
/// .NET found no culture at all, for a Korean LANG), else English. Korean needs a Hangul font; without one the run falls back to English with a warning.
/// </summary>
internal static class LanguageChoice
{
    public static (DeviceLanguage Language, string? Warning) Decide(
        string? option,
        string uiCultureName,
        string? langVariable,
        bool hasHangulFont)
    {
        var korean = option switch
        {
            "ko" => true,
            "en" => false,
            // The UI culture already follows LC_ALL and LC_MESSAGES before LANG; LANG alone speaks only
            // when the culture is invariant (an empty name).
            _ => uiCultureName.Length > 0 ? IsKorean(uiCultureName) : IsKorean(langVariable),
        };

        if (korean && !hasHangulFont)
        {
            return (DeviceLanguage.English, "no Hangul font found (install fonts-nanum); using English texts");
        }

        return (korean ? DeviceLanguage.Korean : DeviceLanguage.English, null);
    }

    private static bool IsKorean(string? name) =>
        name is not null
        && name.StartsWith("ko", StringComparison.OrdinalIgnoreCase)
        && (name.Length == 2 || name[2] is '-' or '_' or '.');
}
