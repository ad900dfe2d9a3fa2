using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Tells, before SQLite opens the settings file, a WAL this game left on this file (a crash: SQLite must
/// recover it) from one of another copy of the file (a backup put back without its WAL, a file from another
/// folder), which SQLite would merge in without a word. Reads both files and changes neither.
/// </summary>
internal static class WalOwnership
{
    /// <exception cref="SettingsStoreRefusedException">The WAL beside the file was built on another copy of it.</exception>
    public static void Check(string filePath)
    {
        var walPath = filePath + "-wal";
        if (!File.Exists(walPath))
        {
            return;
        }

        var pages = WalFrames.CommittedPages(ReadShared(walPath));
        if (pages.Count == 0)
        {
            // SQLite ignores a WAL without a committed frame.
            return;
        }

        var (markPage, mainMark) = MainFileMark(filePath);
        if (markPage is null)
        {
            // The file was last written by a game from before the mark: there is nothing to compare.
            return;
        }

        var walMark = pages.TryGetValue(markPage.Value, out var page) ? Find(page.Span) : null;
        if (walMark is not { } mark || !mark.BuiltOn(mainMark))
        {
            throw SettingsStoreRefusedException.Damaged(filePath, $"has a WAL file \"{walPath}\" beside it that belongs to another copy of the file (for example one from before a backup was put back), and merging it would mix the two");
        }
    }

    private static FileMark? Find(ReadOnlySpan<byte> page)
    {
        var at = page.IndexOf(FileMark.Magic);
        return at < 0 ? null : FileMark.Read(page[at..]);
    }

    /// <summary>The mark of the main file alone, read from a private copy so that SQLite sees no WAL.</summary>
    private static (uint? Page, FileMark Mark) MainFileMark(string filePath)
    {
        var folder = Path.Combine(Path.GetTempPath(), "jellyfall-wal-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var copy = Path.Combine(folder, "main.db");
            File.WriteAllBytes(copy, ReadShared(filePath));
            using var connection = new SqliteConnection($"Data Source={copy};Pooling=False");
            connection.Open();
            var root = SettingsDatabaseCheck.Rows(connection, $"SELECT rootpage FROM sqlite_master WHERE type = 'table' AND name = '{SettingsSchema.MARK_TABLE}';");
            if (root is not [[long page]])
            {
                return (null, default);
            }

            var stored = SettingsDatabaseCheck.Rows(connection, $"SELECT mark FROM {SettingsSchema.MARK_TABLE};");
            return stored is [[byte[] bytes]] && FileMark.Read(bytes) is { } mark
                ? ((uint)page, mark)
                : throw SettingsStoreRefusedException.Damaged(filePath, "has a damaged file mark");
        }
        catch (SqliteException e)
        {
            throw SqliteFailures.Explain(e, filePath);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
