namespace Jellyfall.Core;

/// <summary>
/// A stored preference entry cannot be read as what it should hold. The message names the key only,
/// never the stored value, so it is safe to log.
/// </summary>
public sealed class StoredValueDamagedException : Exception
{
    public StoredValueDamagedException(string key, string problem, Exception? innerException = null)
        : base($"The stored entry \"{key}\" {problem}; it was left as it is.", innerException)
    {
        Key = key;
    }

    public string Key { get; }
}
