namespace Jellyfall.Platform.Storage;

/// <summary>
/// A store over another that it never writes: reads see the other store's entries under this view's own
/// writes, which stay in memory and go when the view goes. A replay plays on one, so nothing it does can
/// reach the player's stored progress.
/// </summary>
public sealed class ReadThroughSettingsView : ISettingsStore
{
    private readonly ISettingsStore _under;
    private readonly InMemorySettingsStore _own = new();
    private bool _cleared;

    public ReadThroughSettingsView(ISettingsStore under) => _under = under;

    public bool HasKey(string key) => _own.HasKey(key) || (!_cleared && _under.HasKey(key));

    public int? GetInt(string key) => _own.HasKey(key) ? _own.GetInt(key) : _cleared ? null : _under.GetInt(key);

    public string? GetString(string key) => _own.HasKey(key) ? _own.GetString(key) : _cleared ? null : _under.GetString(key);

    public void SetInt(string key, int value) => _own.SetInt(key, value);

    public void SetString(string key, string value) => _own.SetString(key, value);

    public void SetStrings(IReadOnlyList<KeyValuePair<string, string>> entries) => _own.SetStrings(entries);

    public void DeleteAll()
    {
        _own.DeleteAll();
        _cleared = true;
    }

    public void Save()
    {
    }
}
