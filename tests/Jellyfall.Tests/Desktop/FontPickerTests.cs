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
    [InlineData(DEJAVU, new string[0], DEJAVU)] // fc-match's own choice when it is a .ttf
    [InlineData(NOTO_TTC, new[] { DEJAVU_BOLD, DEJAVU }, DEJAVU)] // a collection cannot be read
    [InlineData(null, new[] { "/f/Liberation-Serif.ttf", "/f/FreeSans.ttf" }, "/f/FreeSans.ttf")]
    [InlineData(null, new[] { "/f/Liberation-Serif.ttf" }, "/f/Liberation-Serif.ttf")]
    [InlineData(NOTO_TTC, new[] { NOTO_TTC }, null)]
    public void The_latin_font_is_a_readable_sans_ttf(string? matched, string[] listed, string? expected) =>
        Assert.Equal(expected, FontPicker.PickLatin(matched, listed));

    [Theory]
    [InlineData(new[] { NOTO_TTC, UN, NANUM_BOLD, NANUM }, NANUM)]
    [InlineData(new[] { NOTO_TTC, UN }, UN)]
    [InlineData(new[] { NOTO_TTC }, null)]
    [InlineData(new string[0], null)]
    public void The_hangul_font_prefers_nanum_gothic(string[] listed, string? expected) =>
        Assert.Equal(expected, FontPicker.PickHangul(listed));

    [Fact]
    public void Fc_list_lines_become_sorted_paths() =>
        Assert.Equal([NANUM, UN], FontPicker.ParseList($"{UN}: \n{NANUM}: \n\n"));
}
