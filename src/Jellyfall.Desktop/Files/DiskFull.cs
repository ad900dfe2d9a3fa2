namespace Jellyfall.Desktop.Files;

/// <summary>Recognises a disk with no room left, which deserves its own advice.</summary>
internal static class DiskFull
{
    /// <summary>
    /// Less free room than a start needs: SQLite maps a 32 KiB -shm beside the settings file and writes a WAL of
    /// a few pages, and on a disk without that room it fails with an I/O error rather than a full disk.
    /// </summary>
    public const long ROOM_A_START_NEEDS = 64 * 1024;

    private const int ENOSPC = 28;
    private const int ERROR_HANDLE_DISK_FULL = unchecked((int)0x80070027);
    private const int ERROR_DISK_FULL = unchecked((int)0x80070070);

    // On Unix .NET puts the errno into the HResult of the IOException it throws.
    public static bool Is(Exception e) => e is IOException { HResult: ENOSPC or ERROR_HANDLE_DISK_FULL or ERROR_DISK_FULL };

    /// <returns>The bytes this user may still write on the disk that holds <paramref name="folder"/>, or null when that cannot be told.</returns>
    public static long? FreeBytes(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
