using System.Globalization;

namespace Jellyfall.Sound;

/// <summary>Colour texts ("#0611FF", "0x0611FF80") to colours and back.</summary>
public static class ColorUtils
{
    private const int RGB_DIGITS = 6;
    private const int RGBA_DIGITS = 8;

    /// <returns>Red, green and blue as two upper-case hexadecimal digits each, without "#".</returns>
    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public static string colorToHex(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{_toByte(color.R):X2}{_toByte(color.G):X2}{_toByte(color.B):X2}");

    /// <summary>
    /// Reads red, green and blue from the first six digits after every "0x" and "#" is removed; alpha from
    /// digits seven and eight when exactly eight remain, otherwise fully opaque.
    /// </summary>
    /// <exception cref="FormatException">Fewer than six digits remain, or a channel is not hexadecimal.</exception>
    public static Color hexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var digits = hex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        if (digits.Length < RGB_DIGITS)
        {
            throw new FormatException($"\"{hex}\" holds fewer than six hexadecimal digits.");
        }

        // Only exactly eight digits carry alpha; any other length keeps the first six, fully opaque.
        var channels = digits.Length == RGBA_DIGITS ? digits : digits[..RGB_DIGITS];
        return Color.TryParseHex("#" + channels, out var color)
            ? color
            : throw new FormatException($"\"{hex}\" holds a channel that is not hexadecimal.");
    }

    private static int _toByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
