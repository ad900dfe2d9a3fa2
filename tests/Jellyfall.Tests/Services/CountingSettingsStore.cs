using Jellyfall.Platform.Storage;

namespace Jellyfall.Tests.Services;

/// <summary>An in-memory store that counts the text writes made under each key.</summary>
internal sealed class CountingSettingsStore : ISettingsStore
{
    private readonly InMemorySettingsStore _inner = new();
    private readonly Dictionary<string, int> _writes = new();

    public int WritesOf(string key) => _writes.GetValueOrDefault(key);

    public bool HasKey(string key) => _inner.HasKey(key);

    public int? GetInt(string key) => _inner.GetInt(key);

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public string? GetString(string key) => _inner.GetString(key);

    public void SetString(string key, string value)
    {
        _writes[key] = WritesOf(key) + 1;
        _inner.SetString(key, value);
    }

    public void DeleteAll() => _inner.DeleteAll();

    public void Save() => _inner.Save();
}
