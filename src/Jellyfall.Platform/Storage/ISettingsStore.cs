namespace Jellyfall.Platform.Storage;

/// <summary>
/// A persistent key-value store with integer and text entries kept apart. A key names at most one
/// entry of each form; <see cref="HasKey"/> is true when either exists.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    /// <summary>The integer entry under <paramref name="key"/>, or null when there is none.</summary>
    int? GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>The text entry under <paramref name="key"/>, or null when there is none.</summary>
    string? GetString(string key);

    void SetString(string key, string value);

    /// <summary>Writes several text entries as one change: afterwards all of them are stored, or, when it throws, none.</summary>
    /// <exception cref="ArgumentNullException">A value is null; nothing is written.</exception>
    void SetStrings(IReadOnlyList<KeyValuePair<string, string>> entries);

    /// <summary>Removes every entry of both forms.</summary>
    void DeleteAll();

    /// <summary>Makes every earlier write durable. Stores that commit each write may do nothing.</summary>
    void Save();
}
