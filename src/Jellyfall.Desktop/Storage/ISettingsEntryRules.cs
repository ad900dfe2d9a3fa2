namespace Jellyfall.Desktop.Storage;

/// <summary>What the entries of a settings file must hold, checked whole before the file is used.</summary>
public interface ISettingsEntryRules
{
    /// <summary>Keys the first start writes: once it has finished, a missing one is a lost entry.</summary>
    IReadOnlyCollection<string> WrittenAtFirstStart { get; }

    /// <returns>Why the integer entry is damaged, or null.</returns>
    string? IntProblem(string key, long value);

    /// <returns>Why the text entry is damaged, or null; never quotes the value.</returns>
    string? TextProblem(string key, string value);
}
