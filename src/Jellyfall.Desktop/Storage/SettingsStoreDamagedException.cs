namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The settings file exists but is not a readable settings database. It has been left exactly as it
/// was so the player's data can be rescued; the message names the file.
/// </summary>
public sealed class SettingsStoreDamagedException : Exception
{
    public SettingsStoreDamagedException(string filePath, string problem, Exception? innerException = null)
        : base($"The settings file \"{filePath}\" {problem}. It was left untouched; move or repair it and start again.", innerException)
    {
        FilePath = filePath;
    }

    public string FilePath { get; }
}
