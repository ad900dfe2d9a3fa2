/*
 * Checks how the start language is chosen from the command option, the culture name, the LANG
 * value and whether a Hangul font was found. Decide returns the language together with a warning,
 * which is null when there is nothing to tell.
 */
using Jellyfall.Desktop.Fonts;
using Jellyfall.Platform.Services;

namespace Jellyfall.Tests.Desktop;

public sealed class LanguageChoiceTests
{
    /// <summary>
    /// LANG counts only when the culture is empty. The warning belongs to Korean being wanted but
    /// not drawable: without the font, ko gives English and a warning, while en-US gives English
    /// and none.
    /// </summary>
    [Theory]
    [InlineData(null, "ko-KR", null, true, DeviceLanguage.Korean, false)]
    [InlineData(null, "", "ko_KR.UTF-8", true, DeviceLanguage.Korean, false)]
    [InlineData(null, "en-US", "en_US.UTF-8", true, DeviceLanguage.English, false)]
    [InlineData(null, "en-US", "ko_KR.UTF-8", true, DeviceLanguage.English, false)] // LC_ALL / LC_MESSAGES beat LANG
    [InlineData(null, "kok-IN", null, true, DeviceLanguage.English, false)] // Konkani is not Korean
    [InlineData("ko", "en-US", null, true, DeviceLanguage.Korean, false)]
    [InlineData("en", "ko-KR", "ko_KR.UTF-8", true, DeviceLanguage.English, false)]
    [InlineData("ko", "en-US", null, false, DeviceLanguage.English, true)]
    [InlineData(null, "ko-KR", null, false, DeviceLanguage.English, true)]
    [InlineData(null, "en-US", null, false, DeviceLanguage.English, false)]
    public void The_option_wins_then_the_device_and_korean_needs_a_hangul_font(
        string? option, string culture, string? lang, bool hangul, DeviceLanguage expected, bool warned)
    {
        var (language, warning) = LanguageChoice.Decide(option, culture, lang, hangul);

        Assert.Equal(expected, language);
        Assert.Equal(warned, warning is not null);
    }
}
