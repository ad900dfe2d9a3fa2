using Jellyfall.Desktop.Storage;

namespace Jellyfall.Tests.Storage;

/// <summary>Entry rules that accept every entry, for the tests of the store itself rather than the game's keys.</summary>
public sealed class AnyEntries : ISettingsEntryRules
{
    public static readonly AnyEntries Rules = new();

    public IReadOnlyCollection<string> WrittenAtFirstStart => [];

    public string? IntProblem(string key, long value) => null;

    public string? TextProblem(string key, string value) => null;
}
