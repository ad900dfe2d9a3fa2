using Jellyfall.Desktop.Files;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Checks where the settings file lives before SQLite opens anything: SQLite would roll a stray rollback
/// journal into the file on its first read, and opens an unwritable file read-only without a word.
/// </summary>
internal static class SettingsFilePlace
{
    /// <returns>Whether a settings file exists (false: a first start creates it).</returns>
    /// <exception cref="SettingsStoreRefusedException">The place cannot hold a settings file as it is.</exception>
    public static bool Check(string filePath)
    {
        var entry = new FileInfo(filePath);
        if (Directory.Exists(filePath))
        {
            throw new SettingsStoreRefusedException(SettingsRefusalReason.NotAFile, filePath, $"The settings file \"{filePath}\" is a folder, not a file. Nothing was changed; move that folder away and start again.");
        }

        if (entry.LinkTarget is { } target && entry.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
        {
            throw new SettingsStoreRefusedException(SettingsRefusalReason.NotAFile, filePath, $"The settings file \"{filePath}\" is a link to \"{target}\", which does not exist. Nothing was changed; restore what it points to or remove the link, and start again.");
        }

        // The file is kept in WAL mode, so a rollback journal beside it came from somewhere else.
        if (File.Exists(filePath + "-journal"))
        {
            throw SettingsStoreRefusedException.Damaged(filePath, $"has a rollback journal \"{filePath}-journal\" beside it that the game never writes (from another program or another copy of the file)");
        }

        ProbeFolder(filePath);
        if (!File.Exists(filePath))
        {
            return false;
        }

        try
        {
            // Opening for writing changes nothing, and tells a read-only file from a damaged one.
            using (new FileStream(filePath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw SqliteFailures.NotWritable(filePath, e);
        }

        return true;
    }

    // SQLite keeps its -wal and -shm beside the file, so the folder must take new files.
    private static void ProbeFolder(string filePath)
    {
        var probe = filePath + "-probe";
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw DiskFull.Is(e) ? SqliteFailures.DiskFull(filePath, e) : SqliteFailures.NotWritable(filePath, e);
        }
    }
}
