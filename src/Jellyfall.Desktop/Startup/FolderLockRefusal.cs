/*
 * Turns the outcome of taking the data folder's lock into the decision whether the start may go
 * on. Null lets it continue; anything else carries the message for the player and the exit code.
 * It reads the lock object's path, outcome and error text, and neither retries nor releases the
 * lock.
 */
using Jellyfall.Desktop.Files;

namespace Jellyfall.Desktop.Startup;

/// <summary>
/// Why a start whose data folder's lock this run does not hold is refused: without the lock a second game on
/// the same folder would write over this one's saves.
/// </summary>
internal static class FolderLockRefusal
{
    /// <summary>
    /// Joined into the messages where the lock file itself is the obstacle; the already-running,
    /// unwritable-folder and full-disk messages explain themselves without it.
    /// </summary>
    private const string WHY = "Jellyfall keeps a second game off a data folder with it, and does not start without it.";

    /// <returns>The refusal, or null when this run holds the lock.</returns>
    public static StartRefusal? For(DataFolderLock folderLock)
    {
        var file = folderLock.FilePath;
        var folder = Path.GetDirectoryName(file);
        // Brings its own leading space and loses its final dots, so it fits in mid-sentence:
        // "Denied." becomes " (Denied)", and no error text adds nothing.
        var error = folderLock.Error is { } text ? $" ({text.TrimEnd('.')})" : "";
        // Only Held gives null. An outcome not named here reaches the last arm and is refused as
        // LOCK_UNUSABLE, so a newly added one blocks the start until it gets its own case.
        return folderLock.Outcome switch
        {
            DataFolderLockOutcome.Held => null,
            DataFolderLockOutcome.HeldByAnotherGame => new($"Jellyfall is already running with the data folder \"{folder}\". Use that window, or close it and start again.", ExitCodes.ALREADY_RUNNING),
            DataFolderLockOutcome.NotAFile => new($"The lock file \"{file}\" is a folder, not a file. {WHY} Nothing was changed; move that folder away and start again.", ExitCodes.LOCK_UNUSABLE),
            DataFolderLockOutcome.NoAccess => new($"The lock file \"{file}\" cannot be opened by this user{error}: it may belong to another user. {WHY} Nothing was changed; make sure no game runs on this folder, then give your user read and write access to the file, or remove it, and start again.", ExitCodes.LOCK_UNUSABLE),
            DataFolderLockOutcome.FolderNotWritable => new($"The data folder \"{folder}\" cannot be written: its lock file cannot be made there{error}. Nothing was changed; allow your user to write the folder and start again.", ExitCodes.DATA_NOT_WRITABLE),
            DataFolderLockOutcome.DiskFull => new($"The disk that holds the data folder \"{folder}\" is full: its lock file cannot be made. Nothing was changed; free some space and start again.", ExitCodes.DISK_FULL),
            DataFolderLockOutcome.NotLocked => new($"The lock file \"{file}\" opened, but the system did not lock it (file locking is switched off, or this file system does not keep locks). {WHY} Nothing was changed; keep the data folder on a local disk and start again.", ExitCodes.LOCK_UNUSABLE),
            _ => new($"The lock file \"{file}\" cannot be used{error}. {WHY} Nothing was changed; check the file and its folder and start again.", ExitCodes.LOCK_UNUSABLE),
        };
    }
}
