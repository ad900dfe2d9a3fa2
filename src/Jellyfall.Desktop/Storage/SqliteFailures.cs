using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Tells the causes of an SQLite error at start apart, so the advice fits: a locked, read-only or full
/// file is sound and must not be thrown away as if it were damaged.
/// </summary>
internal static class SqliteFailures
{
    // The primary result codes of sqlite3.h.
    private const int SQLITE_PERM = 3;
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;
    private const int SQLITE_READONLY = 8;
    private const int SQLITE_IOERR = 10;
    private const int SQLITE_FULL = 13;
    private const int SQLITE_CANTOPEN = 14;

    public static SettingsStoreRefusedException Explain(SqliteException e, string filePath) =>
        Explain(e, filePath, () => Files.DiskFull.FreeBytes(Path.GetDirectoryName(filePath)!));

    /// <param name="freeBytes">Measures the room left on the file's disk, asked only after an I/O error.</param>
    public static SettingsStoreRefusedException Explain(SqliteException e, string filePath, Func<long?> freeBytes) => e.SqliteErrorCode switch
    {
        SQLITE_BUSY or SQLITE_LOCKED => Locked(filePath, e),
        SQLITE_READONLY or SQLITE_PERM or SQLITE_CANTOPEN => NotWritable(filePath, e),
        SQLITE_FULL => DiskFull(filePath, e),
        SQLITE_IOERR when freeBytes() < Files.DiskFull.ROOM_A_START_NEEDS => DiskFull(filePath, e),
        SQLITE_IOERR => new(SettingsRefusalReason.Damaged, filePath, $"The settings file \"{filePath}\" could not be read from the disk ({e.Message}). It was left untouched; check the disk and start again.", e),
        _ => SettingsStoreRefusedException.Damaged(filePath, "is not a database or is damaged", e),
    };

    /// <summary>Whether <paramref name="e"/> is, or wraps, SQLite's error of a full disk.</summary>
    public static bool IsDiskFull(Exception e) =>
        e is SqliteException { SqliteErrorCode: SQLITE_FULL } || (e.InnerException is { } inner && IsDiskFull(inner));

    public static SettingsStoreRefusedException Locked(string filePath, Exception? e = null) => new(
        SettingsRefusalReason.Locked,
        filePath,
        $"The settings file \"{filePath}\" is in use by another program. It was left untouched; close that program and start again.",
        e);

    public static SettingsStoreRefusedException NotWritable(string filePath, Exception? e = null) => new(
        SettingsRefusalReason.NotWritable,
        filePath,
        $"The settings file \"{filePath}\" or its folder cannot be written. It was left untouched; allow your user to write both and start again.",
        e);

    public static SettingsStoreRefusedException DiskFull(string filePath, Exception? e = null) => new(
        SettingsRefusalReason.DiskFull,
        filePath,
        $"The disk that holds the settings file \"{filePath}\" is full. The file was left untouched; free some space and start again.",
        e);
}
