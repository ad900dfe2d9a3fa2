using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Jellyfall.Core;

/// <summary>
/// What a device remembers of the last cloud record it wrote or applied: a hash of the record's text and when.
/// Two devices share one device identifier once one has loaded the other's record, so only the text tells
/// whether another device has saved since. Stored as "hash@unix seconds".
/// </summary>
public sealed partial record TouchDataMark(string Hash, DateTimeOffset At)
{
    public static TouchDataMark For(string text, DateTimeOffset at) => new(HashOf(text), at);

    public static string HashOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <returns>null when <paramref name="entry"/> is absent or not a mark.</returns>
    public static TouchDataMark? FromEntry(string? entry)
    {
        if (entry is null || Entry().Match(entry) is not { Success: true } match
            || !long.TryParse(match.Groups["at"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            || seconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds())
        {
            return null;
        }

        return new TouchDataMark(match.Groups["hash"].Value, DateTimeOffset.FromUnixTimeSeconds(seconds));
    }

    public static bool IsEntry(string entry) => FromEntry(entry) is not null;

    public bool Marks(string text) => HashOf(text) == Hash;

    public string ToEntry() => $"{Hash}@{At.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)}";

    [GeneratedRegex("^(?<hash>[0-9a-f]{64})@(?<at>[0-9]{1,12})\\z")]
    private static partial Regex Entry();
}
