namespace Jellyfall.Desktop.Files;

/// <summary>
/// One running game per data folder: an exclusive OS lock on jellyfall.lock in it, held while the file is
/// open, so the operating system releases it when the process ends, however it ends.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "jellyfall.lock";

    // EWOULDBLOCK, as .NET reports a lock held by another process on Unix; ERROR_SHARING_VIOLATION on Windows.
    private const int EWOULDBLOCK = 11;
    private const int ERROR_SHARING_VIOLATION = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool heldByAnotherGame)
    {
        _file = file;
        HeldByAnotherGame = heldByAnotherGame;
    }

    /// <summary>Another running game holds the folder; this one holds nothing.</summary>
    public bool HeldByAnotherGame { get; }

    /// <summary>
    /// Takes the lock. A folder where the lock file cannot be made is not taken either, and not reported
    /// here: the settings check that follows says the folder cannot be written.
    /// </summary>
    public static DataFolderLock Take(string dataFolder)
    {
        try
        {
            // FileShare.None takes an exclusive advisory lock (flock on Unix) on the open file.
            return new(new FileStream(Path.Combine(dataFolder, FILE_NAME), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (IOException e) when (e.HResult is EWOULDBLOCK or ERROR_SHARING_VIOLATION)
        {
            return new(null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, false);
        }
    }

    public void Dispose() => _file?.Dispose();
}
