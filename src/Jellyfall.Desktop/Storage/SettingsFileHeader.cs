namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Reads the write and read versions in the raw header of an SQLite file before SQLite opens it: SQLite
/// opens a file whose write version it does not know read-only without a word, so the first write would
/// fail as if the file could not be written, when in truth one byte of it is damaged.
/// </summary>
internal static class SettingsFileHeader
{
    private const int HEADER_SIZE = 100;
    private const int WRITE_VERSION = 18;
    private const int READ_VERSION = 19;

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <exception cref="SettingsStoreRefusedException">The header holds a version SQLite never writes (1 legacy, 2 WAL).</exception>
    public static void Check(string filePath)
    {
        var header = new byte[HEADER_SIZE];
        int read;
        using (var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            read = stream.ReadAtLeast(header, HEADER_SIZE, throwOnEndOfStream: false);
        }

        // A shorter file or another magic is for SQLite to refuse as not a database.
        if (read < HEADER_SIZE || !header.AsSpan().StartsWith(Magic))
        {
            return;
        }

        foreach (var (offset, name) in new[] { (WRITE_VERSION, "write"), (READ_VERSION, "read") })
        {
            if (header[offset] is not (1 or 2))
            {
                throw SettingsStoreRefusedException.Damaged(filePath, $"has a damaged header (its {name} version is {header[offset]}, which SQLite never writes)");
            }
        }
    }
}
