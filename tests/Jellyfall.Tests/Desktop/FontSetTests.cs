using Jellyfall.Desktop.Fonts;

namespace Jellyfall.Tests.Desktop;

/// <summary>
/// The Hangul font is read only for a text that needs a character the Latin font lacks, or at once when the
/// run asks for it. Uses the fonts the machine's packages carry (fonts-dejavu-core, fonts-nanum).
/// </summary>
public sealed class FontSetTests
{
    private static readonly FontFiles Both = new(
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf");

    public static TheoryData<string, bool> Texts => new()
    {
        { "Game over", false },
        { "Level 12\nNew best! 1,250 \u2605 \u00e9t\u00e9", false },
        { "", false },
        { "\uc2dc\uc791", true },
        { "Stars: 3 \ubcc4", true },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_hangul_font_is_added_only_for_a_text_the_latin_font_cannot_draw(string text, bool added)
    {
        using var fonts = new FontSet(Both, hangulAtOnce: false);

        fonts.Cover(text);

        Assert.Equal(!added, fonts.HangulPending);
    }

    [Fact]
    public void A_run_that_asks_for_it_has_the_hangul_font_at_once_and_glyphs_match_either_way()
    {
        using var atOnce = new FontSet(Both, hangulAtOnce: true);
        using var later = new FontSet(Both, hangulAtOnce: false);
        Assert.False(atOnce.HangulPending);
        Assert.True(later.HangulPending);

        const string mixed = "Play \uac8c\uc784";
        later.Cover(mixed);

        Assert.Equal(atOnce.Fonts.GetFont(32).MeasureString(mixed), later.Fonts.GetFont(32).MeasureString(mixed));
        Assert.True(later.Fonts.GetFont(32).MeasureString("\uac8c\uc784").X > 0);
    }

    [Fact]
    public void Without_a_hangul_font_nothing_is_pending()
    {
        using var fonts = new FontSet(Both with { Hangul = null }, hangulAtOnce: false);

        fonts.Cover("\uc2dc\uc791");

        Assert.False(fonts.HangulPending);
    }
}
