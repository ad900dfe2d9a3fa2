using System.Globalization;

namespace Jellyfall.Core;

/// <summary>
/// What each preference key of <see cref="ContractsTables"/> holds, so a stored file can be checked whole at
/// start instead of failing at whichever screen first reads a damaged entry. Keys not listed here (achievement
/// records) are text entries that must decrypt, and integer entries that must fit an integer.
/// </summary>
public static class StoredEntries
{
    private static readonly Dictionary<string, Func<string, bool>> _textRules = new(StringComparer.Ordinal)
    {
        [ContractsTables.RESOURCE_DIAMOND] = IsCount,
        [ContractsTables.RESOURCE_BLOCK_RED] = IsCount,
        [ContractsTables.RESOURCE_BLOCK_RED_LEVEL] = IsCount,
        [ContractsTables.RESOURCE_BLOCK_YELLOW] = IsCount,
        [ContractsTables.RESOURCE_BLOCK_YELLOW_LEVEL] = IsCount,
        [ContractsTables.RESOURCE_BLOCK_GREEN] = IsCount,
        [ContractsTables.RESOURCE_BLOCK_GREEN_LEVEL] = IsCount,
        [ContractsTables.RESOURCE_HEART] = text => IsCount(text) && int.Parse(text, CultureInfo.InvariantCulture) <= ResourceHandler.MAX_HEART,
        [ContractsTables.UNLIMIT_HIGH_SCORE] = IsCount,
        [ContractsTables.STARS_EARNED] = IsCount,
        [ContractsTables.STARS_SPENT] = IsCount,
        [ContractsTables.STAGE_KIND_BASIC] = IsLevelList,
        [ContractsTables.STAGE_KIND_CHANGE] = IsLevelList,
        [ContractsTables.STAGE_KIND_BLIND1] = IsLevelList,
        [ContractsTables.STAGE_KIND_BLIND2] = IsLevelList,
        [ContractsTables.STAGE_KIND_MIXED] = IsLevelList,
        [ContractsTables.STAGE_KIND_UNLIMINT] = IsLevelList,
        [ContractsTables.GUID] = text => Guid.TryParseExact(text, "D", out _),
        [ContractsTables.CLOUD_ID] = _ => true,
        [ContractsTables.PLAY_KEYS] = ControlsHandler.IsKeyList,
        [ContractsTables.PLAY_BUTTONS] = ControlsHandler.IsButtonList,
    };

    private static readonly Dictionary<string, Func<long, bool>> _intRules = new(StringComparer.Ordinal)
    {
        [ContractsTables.SETUP_CHECK_BGM] = IsSwitch,
        [ContractsTables.SETUP_CHECK_SFX] = IsSwitch,
        [ContractsTables.SETUP_MASTER_VOLUME] = value => value is >= 0 and <= SetupHandler.MAX_VOLUME,
        [ContractsTables.SETUP_REDUCED_MOTION] = IsSwitch,
        [ContractsTables.SETUP_LARGE_TEXT] = IsSwitch,
    };

    /// <summary>
    /// The keys the first start writes (the owners' defaults and the device identifier). Once a start has
    /// finished, one of them missing means the entry was lost, not that the game is new.
    /// </summary>
    public static IReadOnlyList<string> WrittenAtFirstStart { get; } = Array.AsReadOnly(
    [
        ContractsTables.RESOURCE_HEART, ContractsTables.RESOURCE_DIAMOND,
        ContractsTables.RESOURCE_BLOCK_RED, ContractsTables.RESOURCE_BLOCK_RED_LEVEL,
        ContractsTables.RESOURCE_BLOCK_YELLOW, ContractsTables.RESOURCE_BLOCK_YELLOW_LEVEL,
        ContractsTables.RESOURCE_BLOCK_GREEN, ContractsTables.RESOURCE_BLOCK_GREEN_LEVEL,
        .. ContractsTables.STAGE_KINDS,
        ContractsTables.SETUP_CHECK_BGM, ContractsTables.SETUP_CHECK_SFX,
        ContractsTables.GUID,
    ]);

    /// <returns>Why the integer entry cannot be what the game keeps under the key; null when it can.</returns>
    public static string? IntProblem(string key, long value)
    {
        if (_textRules.ContainsKey(key))
        {
            return "is an integer where the game keeps text";
        }

        if (value is < int.MinValue or > int.MaxValue)
        {
            return "is an integer out of range";
        }

        return _intRules.TryGetValue(key, out var isValid) && !isValid(value) ? "is out of range" : null;
    }

    /// <param name="stored">The text as stored, encrypted.</param>
    /// <returns>Why the text entry cannot be what the game keeps under the key; null when it can.</returns>
    public static string? TextProblem(string key, string stored, string keyPhrase)
    {
        if (_intRules.ContainsKey(key))
        {
            return "is text where the game keeps an integer";
        }

        string value;
        try
        {
            value = TextCipher.Decrypt(stored, keyPhrase);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or System.Text.DecoderFallbackException)
        {
            return "does not decrypt with the configured key phrase";
        }

        return _textRules.TryGetValue(key, out var isValid) && !isValid(value) ? "does not hold the kind of value the game keeps there" : null;
    }

    private static bool IsCount(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    // The parser of the level lists reads digits only; its length is not fixed (a kind past its last level).
    private static bool IsLevelList(string text) => text.All(char.IsAsciiDigit);

    private static bool IsSwitch(long value) => value is 0 or 1;
}
