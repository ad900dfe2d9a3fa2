/*
 * Passes each call on to an in-memory store and counts text writes on the way, so a test can tell
 * how often a key was written as well as what it holds.
 */
using Jellyfall.Platform.Storage;

namespace Jellyfall.Tests.Services;

/// <summary>An in-memory store that counts the text writes made under each key, and the batches.</summary>
internal sealed class CountingSettingsStore : ISettingsStore
{
    private readonly InMemorySettingsStore _inner = new();
    private readonly Dictionary<string, int> _writes = new();

    /// <summary>
    /// Zero for a key that was not written as text; integer writes are not counted.
    /// </summary>
    public int WritesOf(string key) => _writes.GetValueOrDefault(key);

    /// <summary>How many batches of text entries were written.</summary>
    public int Batches { get; private set; }

    public bool HasKey(string key) => _inner.HasKey(key);

    public int? GetInt(string key) => _inner.GetInt(key);

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public string? GetString(string key) => _inner.GetString(key);

    public void SetString(string key, string value)
    {
        _writes[key] = WritesOf(key) + 1;
        _inner.SetString(key, value);
    }

    /// <summary>
    /// Counts each entry under its key and the whole list as one batch, even when the list is
    /// empty.
    /// </summary>
    public void SetStrings(IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        foreach (var (key, _) in entries)
        {
            _writes[key] = WritesOf(key) + 1;
        }

        Batches++;
        _inner.SetStrings(entries);
    }

    /// <summary>
    /// Clears the stored entries but not the counts.
    /// </summary>
    public void DeleteAll() => _inner.DeleteAll();

    public void Save() => _inner.Save();
}
