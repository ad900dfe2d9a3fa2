/*
 * Pins how ColorUtils reads hex text into a Color and writes it back. Reading takes an optional #
 * or 0x and an optional alpha pair, and writing drops the alpha.
 */
using Jellyfall.Platform.UI;
using Jellyfall.Sound;

namespace Jellyfall.Tests.Sound;

public class ColorUtilsTests
{
    /// <summary>
    /// Alpha is 255 unless two digits give it: 80 reads as 128, while the lone eighth of #0611FF8
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData("#0611FF", 6, 17, 255, 255)]
    [InlineData("0611FF", 6, 17, 255, 255)]
    [InlineData("#0611FF80", 6, 17, 255, 128)]
    [InlineData("0x0611FF80", 6, 17, 255, 128)]
    [InlineData("0611FF80", 6, 17, 255, 128)]
    [InlineData("#80cfe5", 128, 207, 229, 255)]
    [InlineData("#0611FF8", 6, 17, 255, 255)]
    public void Colour_texts_are_read_as_bytes(string hex, int r, int g, int b, int a)
    {
        var color = ColorUtils.hexToColor(hex);

        Assert.Equal(new[] { r, g, b, a }, new[] { _byte(color.R), _byte(color.G), _byte(color.B), _byte(color.A) });
    }

    [Theory]
    [InlineData("#0611FF")]
    [InlineData("#E58280")]
    [InlineData("#FF1E0B")]
    public void A_colour_written_as_text_reads_back_the_same(string hex) =>
        Assert.Equal(hex[1..], ColorUtils.colorToHex(ColorUtils.hexToColor(hex)));

    [Fact]
    public void Colour_to_text_is_six_upper_case_digits_without_alpha() =>
        Assert.Equal("0611FF", ColorUtils.colorToHex(new Color(6 / 255f, 17 / 255f, 1f, 0.5f)));

    /// <summary>
    /// The prefix is case-sensitive: 0x is accepted above, but 0X is refused here.
    /// </summary>
    [Theory]
    [InlineData("#0611")]
    [InlineData("#06G1FF")]
    [InlineData("0X0611FF")]
    [InlineData("#0611 FF")]
    public void Short_or_non_hexadecimal_texts_are_refused(string hex) =>
        Assert.Throws<FormatException>(() => ColorUtils.hexToColor(hex));

    /// <summary>
    /// Rounds instead of truncating, so a channel that lands just under 17 still counts as 17.
    /// </summary>
    private static int _byte(float channel) => (int)MathF.Round(channel * 255f);
}
