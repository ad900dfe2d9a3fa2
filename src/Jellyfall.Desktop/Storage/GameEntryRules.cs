using Jellyfall.Core;

namespace Jellyfall.Desktop.Storage;

/// <summary>The game's own rules for its stored entries, with the key phrase the text entries are encrypted with.</summary>
internal sealed class GameEntryRules(GameConfiguration configuration) : ISettingsEntryRules
{
    public IReadOnlyCollection<string> WrittenAtFirstStart => StoredEntries.WrittenAtFirstStart;

    public string? IntProblem(string key, long value) => StoredEntries.IntProblem(key, value);

    public string? TextProblem(string key, string value) =>
        StoredEntries.TextProblem(key, value, configuration.KeyPhrase)
        ?? (key == ContractsTables.CLOUD_RECORD_MARK && !TouchDataMark.IsEntry(TextCipher.Decrypt(value, configuration.KeyPhrase))
            ? "does not hold the kind of value the game keeps there"
            : null);
}
