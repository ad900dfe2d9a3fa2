namespace Jellyfall.Desktop.Storage;

/// <summary>
/// A file beside the settings file, written once a first start has finished in the data folder. The settings
/// file records that too, but a file that is later emptied or deleted takes that record with it; the mark
/// tells such a folder from one where no game was ever played, so a lost file is not taken for a new game.
/// </summary>
internal static class FirstStartMark
{
    public const string FILE_NAME = "settings-first-start-finished";

    private const string TEXT = "A first start of Jellyfall finished in this folder: a missing or empty settings.db here has been lost, it is not a new game.\n";

    public static bool Exists(string folder) => File.Exists(Path.Combine(folder, FILE_NAME));

    public static void Write(string folder)
    {
        if (!Exists(folder))
        {
            File.WriteAllText(Path.Combine(folder, FILE_NAME), TEXT);
        }
    }

    public static void Remove(string folder) => File.Delete(Path.Combine(folder, FILE_NAME));
}
