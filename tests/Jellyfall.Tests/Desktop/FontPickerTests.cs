/*
 * Checks the choice among font paths that fontconfig reports, using strings only, so none of the
 * fonts need be installed. PickLatin takes the matched font and a callback that lists the others,
 * PickHangul takes a finished list, and ParseList turns raw fc-list text into such a list.
 */
using Jellyfall.Desktop.Fonts;

namespace Jellyfall.Tests.Desktop;

public sealed class FontPickerTests
{
    private const string DEJAVU = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DEJAVU_BOLD = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string NOTO_TTC = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    private const string NANUM = "/usr/share/fonts/truetype/nanum/NanumGothic.ttf";
    private const string NANUM_BOLD = "/usr/share/fonts/truetype/nanum/NanumGothicBold.ttf";
    private const string UN = "/usr/share/fonts/truetype/unfonts/UnDotum.ttf";

    [Theory]
    [InlineData(DEJAVU, new[] { DEJAVU_BOLD }, DEJAVU, false)] // fc-match's own choice when it is a .ttf, without listing
    [InlineData(NOTO_TTC, new[] { DEJAVU_BOLD, DEJAVU }, DEJAVU, true)] // a collection cannot be read
    [InlineData(null, new[] { "/f/Liberation-Serif.ttf", "/f/FreeSans.ttf" }, "/f/FreeSans.ttf", true)]
    [InlineData(null, new[] { "/f/Liberation-Serif.ttf" }, "/f/Liberation-Serif.ttf", true)]
    [InlineData(NOTO_TTC, new[] { NOTO_TTC }, null, true)]
    public void The_latin_font_is_a_readable_sans_ttf(string? matched, string[] listed, string? expected, bool listAsked)
    {
        var asked = false;

        // The callback records that it was called, which shows that the list is fetched only when
        // the match is missing or is a .ttc collection.
        var picked = FontPicker.PickLatin(matched, () => { asked = true; return listed; });

        Assert.Equal(expected, picked);
        Assert.Equal(listAsked, asked);
    }

    /// <summary>
    /// The order of the list must not decide: NANUM comes last in the first case, after its bold
    /// face and UN, and still wins. A lone collection gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { NOTO_TTC, UN, NANUM_BOLD, NANUM }, NANUM)]
    [InlineData(new[] { NOTO_TTC, UN }, UN)]
    [InlineData(new[] { NOTO_TTC }, null)]
    [InlineData(new string[0], null)]
    public void The_hangul_font_prefers_nanum_gothic(string[] listed, string? expected) =>
        Assert.Equal(expected, FontPicker.PickHangul(listed));

    /// <summary>
    /// The input has UN before NANUM and ends in a blank line. The result drops the colon endings
    /// and the blank line and puts NANUM first.
    /// </summary>
    [Fact]
    public void Fc_list_lines_become_sorted_paths() =>
        Assert.Equal([NANUM, UN], FontPicker.ParseList($"{UN}: \n{NANUM}: \n\n"));
}
