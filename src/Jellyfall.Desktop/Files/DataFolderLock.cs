namespace Jellyfall.Desktop.Files;

/// <summary>
/// One running game per data folder: an exclusive OS lock on jellyfall.lock in it, held while the file is
/// open, so the operating system releases it when the process ends, however it ends. Anything short of a
/// lock this run is seen to hold is reported, so the start can be refused rather than run unguarded.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "jellyfall.lock";

    // EWOULDBLOCK, as .NET reports a lock held by another process on Unix; ERROR_SHARING_VIOLATION on Windows.
    private const int EWOULDBLOCK = 11;
    private const int ERROR_SHARING_VIOLATION = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private DataFolderLock(string filePath, FileStream? file, DataFolderLockOutcome outcome, string? error = null)
    {
        FilePath = filePath;
        _file = file;
        Outcome = outcome;
        Error = error;
    }

    public string FilePath { get; }

    public DataFolderLockOutcome Outcome { get; }

    /// <summary>The system's own words for a failure to open the file, or null.</summary>
    public string? Error { get; }

    /// <param name="open">Opens the lock file with an exclusive lock; by default the real file system's.</param>
    public static DataFolderLock Take(string dataFolder, Func<string, FileStream>? open = null)
    {
        open ??= OpenExclusive;
        var filePath = Path.Combine(dataFolder, FILE_NAME);
        var existed = File.Exists(filePath);
        FileStream file;
        try
        {
            file = open(filePath);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return new(filePath, null, DataFolderLockOutcome.HeldByAnotherGame);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var outcome = Directory.Exists(filePath) ? DataFolderLockOutcome.NotAFile
                : DiskFull.Is(e) ? DataFolderLockOutcome.DiskFull
                : e is not UnauthorizedAccessException ? DataFolderLockOutcome.Failed
                : existed ? DataFolderLockOutcome.NoAccess
                : DataFolderLockOutcome.FolderNotWritable;
            return new(filePath, null, outcome, e.Message);
        }

        return IsLocked(filePath, open) ? new(filePath, file, DataFolderLockOutcome.Held) : Release(file, filePath);
    }

    public void Dispose() => _file?.Dispose();

    // FileShare.None takes an exclusive advisory lock (flock on Unix) on the open file.
    private static FileStream OpenExclusive(string filePath) => new(filePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// A second exclusive open of the file must fail while the lock is held, in this process too. .NET skips the
    /// lock without a word where it is switched off or the file system refuses it.
    /// </summary>
    private static bool IsLocked(string filePath, Func<string, FileStream> open)
    {
        try
        {
            open(filePath).Dispose();
            return false;
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static DataFolderLock Release(FileStream file, string filePath)
    {
        file.Dispose();
        return new(filePath, null, DataFolderLockOutcome.NotLocked);
    }

    private static bool IsSharingViolation(IOException e) => e.HResult is EWOULDBLOCK or ERROR_SHARING_VIOLATION;
}
