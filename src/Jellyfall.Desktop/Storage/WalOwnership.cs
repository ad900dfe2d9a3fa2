namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Tells, before SQLite opens the settings file, a WAL this game left on this file (a crash: SQLite must
/// recover it) from one of another copy of the file (a backup put back without its WAL, a file from another
/// folder), which SQLite would merge in without a word. Reads the raw bytes of both files and changes neither.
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

        if (MainFileMark(ReadShared(filePath)) is not var (markPage, mainMark))
        {
            // A file last written by a game from before the mark, or one never checkpointed yet: nothing to compare.
            return;
        }

        var walMark = pages.TryGetValue(markPage, out var page) ? Find(page.Span) : null;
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

    /// <summary>
    /// The page of the main file alone that holds the mark, found in its raw bytes: a checkpoint cut short
    /// (a crash, a full disk) can leave the main file readable only together with its WAL.
    /// </summary>
    private static (uint Page, FileMark Mark)? MainFileMark(byte[] main)
    {
        // The page size is at offset 16 of the header, big-endian; 1 stands for 65536.
        var pageSize = main.Length < 100 ? 0 : (main[16] << 8 | main[17]) is 1 ? 65536 : main[16] << 8 | main[17];
        for (var page = 0; pageSize >= 512 && (long)page * pageSize < main.Length; page++)
        {
            var start = page * pageSize;
            if (Find(main.AsSpan(start, Math.Min(pageSize, main.Length - start))) is { } mark)
            {
                return ((uint)page + 1, mark);
            }
        }

        return null;
    }

    private static byte[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
