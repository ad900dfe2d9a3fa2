namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The settings file cannot be used as it is. Nothing in it, or beside it, has been changed, so the
/// player's data can be rescued; the message names the file, says what is wrong and what to do.
/// </summary>
public sealed class SettingsStoreRefusedException : Exception
{
    public SettingsStoreRefusedException(SettingsRefusalReason reason, string filePath, string message, Exception? innerException = null)
        : base(message, innerException)
    {
        Reason = reason;
        FilePath = filePath;
    }

    public SettingsRefusalReason Reason { get; }

    public string FilePath { get; }

    /// <summary>A damaged file: "The settings file "…" <paramref name="problem"/>. It was left untouched; …".</summary>
    /// <summary>A lost file: "The settings file "…" <paramref name="state"/>, but this data folder held a game before. …".</summary>
    public static SettingsStoreRefusedException Lost(string filePath, string state) =>
        new(SettingsRefusalReason.Lost, filePath, $"The settings file \"{filePath}\" {state}, but this data folder held a game before. Nothing was changed.");

    public static SettingsStoreRefusedException Damaged(string filePath, string problem, Exception? innerException = null) =>
        new(SettingsRefusalReason.Damaged, filePath, $"The settings file \"{filePath}\" {problem}. It was left untouched; move or repair it and start again.", innerException);
}
