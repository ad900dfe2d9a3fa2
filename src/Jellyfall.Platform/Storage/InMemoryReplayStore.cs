/*
 * Keeps replay texts in one dictionary and exported copies in another, passing names through
 * ReplayNames.Require first.
 */
namespace Jellyfall.Platform.Storage;

/// <summary>A replay store in memory: tests, and runs that keep nothing.</summary>
public sealed class InMemoryReplayStore : IReplayStore
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    /// <summary>
    /// A snapshot, so a caller can delete entries while looping over the names.
    /// </summary>
    public IReadOnlyList<string> Names() => _texts.Keys.ToList();

    public string? Read(string name) => _texts.GetValueOrDefault(ReplayNames.Require(name));

    public void Write(string name, string text) => _texts[ReplayNames.Require(name)] = text;

    public void Delete(string name) => _texts.Remove(ReplayNames.Require(name));

    /// <summary>The copies exported, by name.</summary>
    public Dictionary<string, string> Exported { get; } = new(StringComparer.Ordinal);

    public ReplayExport Export(string name, string text)
    {
        Exported[ReplayNames.Require(name)] = text;
        // No file is written; the paths are only built from the name, so run-1 gives
        // exports/run-1.jfreplay.
        return new ReplayExport("exports/" + name + ".jfreplay", "exports", name + ".jfreplay");
    }
}
