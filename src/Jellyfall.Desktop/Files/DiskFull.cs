namespace Jellyfall.Desktop.Files;

/// <summary>Recognises the I/O error of a disk with no room left, which deserves its own advice.</summary>
internal static class DiskFull
{
    private const int ENOSPC = 28;
    private const int ERROR_HANDLE_DISK_FULL = unchecked((int)0x80070027);
    private const int ERROR_DISK_FULL = unchecked((int)0x80070070);

    // On Unix .NET puts the errno into the HResult of the IOException it throws.
    public static bool Is(Exception e) => e is IOException { HResult: ENOSPC or ERROR_HANDLE_DISK_FULL or ERROR_DISK_FULL };
}
