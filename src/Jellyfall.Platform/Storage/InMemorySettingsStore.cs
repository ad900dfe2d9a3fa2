namespace Jellyfall.Platform.Storage;

/// <summary>The store for tests and for runs that keep nothing: entries live as long as the object.</summary>
public sealed class InMemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _texts = new();

    /// <summary>How many times <see cref="Save"/> was called; tests use it to see that writes are flushed.</summary>
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);

    public int? GetInt(string key) => _ints.TryGetValue(key, out var value) ? value : null;

    public void SetInt(string key, int value) => _ints[key] = value;

    public string? GetString(string key) => _texts.TryGetValue(key, out var value) ? value : null;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _texts[key] = value;
    }

    public void SetStrings(IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        foreach (var entry in entries)
        {
            ArgumentNullException.ThrowIfNull(entry.Value);
        }

        foreach (var (key, value) in entries)
        {
            _texts[key] = value;
        }
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _texts.Clear();
    }

    public void Save() => SaveCount++;
}
