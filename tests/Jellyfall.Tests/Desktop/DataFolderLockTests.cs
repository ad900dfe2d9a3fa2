/*
 * Checks who may hold a data folder's lock and what the player is told when it is refused. Each
 * test takes the lock with DataFolderLock.Take and passes the result to FolderLockRefusal.For,
 * which gives null for a held lock and otherwise an exit code and a message. Real files in a
 * temporary folder are used where they can show the case; otherwise a fake open is handed to Take.
 */
using Jellyfall.Desktop;
using Jellyfall.Desktop.Files;
using Jellyfall.Desktop.Startup;
using Jellyfall.Tests.Storage;
using Xunit.Abstractions;

namespace Jellyfall.Tests.Desktop;

/// <summary>
/// The data folder's lock: a second game is kept off, and a lock file that cannot be used refuses the start
/// with its cause rather than letting the game run unguarded. Where the real file system cannot show a case
/// (root opens any file, whatever its permissions), the open is faked with the error the system gives.
/// </summary>
public sealed class DataFolderLockTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Passed as the exception's HResult, which sets a full disk apart from other I/O errors such
    /// as the 5 below.
    /// </summary>
    private const int ENOSPC = 28;

    /// <summary>
    /// Each case prepares the lock file's path, may replace the open (null keeps the real one), and
    /// names the expected exit code and a part of the message. Two cases throw the same
    /// UnauthorizedAccessException and differ in whether the lock file exists: if it does, the file
    /// is at fault (LOCK_UNUSABLE), if not, the folder is (DATA_NOT_WRITABLE). The case without
    /// locks opens with FileShare.ReadWrite, so the open succeeds yet shuts nobody out.
    /// </summary>
    private static readonly Dictionary<string, (Action<string> Prepare, Func<string, FileStream>? Open, int ExitCode, string Says)> _unusable = new()
    {
        ["a folder in its place"] = (path => Directory.CreateDirectory(path), null, ExitCodes.LOCK_UNUSABLE, "is a folder"),
        ["another user's file"] = (Touch, _ => throw new UnauthorizedAccessException("Access to the path is denied."), ExitCodes.LOCK_UNUSABLE, "cannot be opened by this user"),
        ["a folder that takes no new file"] = (_ => { }, _ => throw new UnauthorizedAccessException("Access to the path is denied."), ExitCodes.DATA_NOT_WRITABLE, "cannot be written"),
        ["a full disk"] = (_ => { }, _ => throw new IOException("No space left on device", ENOSPC), ExitCodes.DISK_FULL, "is full"),
        ["a file system that keeps no locks"] = (Touch, path => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite), ExitCodes.LOCK_UNUSABLE, "did not lock it"),
        ["an I/O error"] = (Touch, _ => throw new IOException("Input/output error", 5), ExitCodes.LOCK_UNUSABLE, "Input/output error"),
    };

    private readonly TempFolder _folder = new();

    /// <summary>
    /// Just the names are handed to xunit, since the delegates in the tuples cannot be serialised
    /// as test data; the test looks its case up again by name.
    /// </summary>
    public static TheoryData<string> Unusable => [.. _unusable.Keys];

    private string LockFile => _folder.File(DataFolderLock.FILE_NAME);

    public void Dispose()
    {
        // One test takes all permissions off the lock file; they are given back before the folder
        // is cleaned up.
        if (File.Exists(LockFile) && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(LockFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        _folder.Dispose();
    }

    [Fact]
    public void A_second_game_on_the_folder_is_refused_as_already_running_until_the_first_lets_go()
    {
        var first = DataFolderLock.Take(_folder.Path);
        // The second attempt is disposed while the first still holds the lock, so the third one
        // below also shows that a refused attempt leaves nothing behind.
        using (var second = DataFolderLock.Take(_folder.Path))
        {
            Assert.Null(FolderLockRefusal.For(first));
            Assert.Equal(DataFolderLockOutcome.HeldByAnotherGame, second.Outcome);
            Assert.Equal(ExitCodes.ALREADY_RUNNING, FolderLockRefusal.For(second)?.ExitCode);
        }

        first.Dispose();
        using var third = DataFolderLock.Take(_folder.Path);
        Assert.Equal(DataFolderLockOutcome.Held, third.Outcome);
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_lock_that_cannot_be_held_refuses_the_start_with_its_cause(string kind)
    {
        var (prepare, open, exitCode, says) = _unusable[kind];
        prepare(LockFile);

        using var folderLock = DataFolderLock.Take(_folder.Path, open);
        var refusal = FolderLockRefusal.For(folderLock);

        Assert.NotEqual(DataFolderLockOutcome.Held, folderLock.Outcome);
        Assert.Equal(exitCode, refusal?.ExitCode);
        Assert.Contains(says, refusal!.Message);
        // The player must be able to see which folder is meant, whatever the cause.
        Assert.Contains(_folder.Path, refusal.Message);
    }

    [Fact]
    public void A_lock_file_this_user_may_not_open_refuses_the_start()
    {
        if (OperatingSystem.IsWindows())
        {
            output.WriteLine("skipped: Unix permission bits");
            return;
        }

        Touch(LockFile);
        File.SetUnixFileMode(LockFile, UnixFileMode.None);
        try
        {
            // Tries the real open first: if it succeeds, permissions do not bind this user and the
            // case cannot be shown, so the test ends early. The exception is the expected way on.
            using (File.Open(LockFile, FileMode.Open, FileAccess.ReadWrite))
            {
            }

            output.WriteLine("skipped: this user (root) opens a file whatever its permissions; the fake open of another user's file stands in");
            return;
        }
        catch (UnauthorizedAccessException)
        {
        }

        using var folderLock = DataFolderLock.Take(_folder.Path);

        Assert.Equal(DataFolderLockOutcome.NoAccess, folderLock.Outcome);
        Assert.Equal(ExitCodes.LOCK_UNUSABLE, FolderLockRefusal.For(folderLock)?.ExitCode);
    }

    private static void Touch(string path) => File.WriteAllBytes(path, []);
}
