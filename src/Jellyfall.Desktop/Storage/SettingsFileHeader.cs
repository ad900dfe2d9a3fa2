using System.Buffers.Binary;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Reads the raw header of an SQLite file without SQLite: SQLite opens a file whose write version it does
/// not know read-only without a word, so the first write would fail as if the file could not be written,
/// when in truth one byte of it is damaged. The header also holds the file's user_version, which tells a
/// backup of a finished first start without opening it.
/// </summary>
internal static class SettingsFileHeader
{
    private const int HEADER_SIZE = 100;
    private const int WRITE_VERSION = 18;
    private const int READ_VERSION = 19;
    private const int USER_VERSION = 60;

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <exception cref="SettingsStoreRefusedException">The header holds a version SQLite never writes (1 legacy, 2 WAL).</exception>
    public static void Check(string filePath)
    {
        // A shorter file or another magic is for SQLite to refuse as not a database.
        if (Read(filePath) is not { } header)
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

    /// <returns>The user_version of the file, or null when it is missing or not an SQLite file.</returns>
    public static long? UserVersion(string filePath)
    {
        try
        {
            return Read(filePath) is { } header ? BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(USER_VERSION)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[]? Read(string filePath)
    {
        var header = new byte[HEADER_SIZE];
        using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var read = stream.ReadAtLeast(header, HEADER_SIZE, throwOnEndOfStream: false);
        return read == HEADER_SIZE && header.AsSpan().StartsWith(Magic) ? header : null;
    }
}
