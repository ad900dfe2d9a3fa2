namespace Jellyfall.Desktop.Files;

/// <summary>What came of taking the data folder's lock: only <see cref="Held"/> lets the game start.</summary>
internal enum DataFolderLockOutcome
{
    /// <summary>This run holds the lock: no other game can take the folder until it ends.</summary>
    Held,

    /// <summary>Another running game holds it.</summary>
    HeldByAnotherGame,

    /// <summary>A folder stands where the lock file should be.</summary>
    NotAFile,

    /// <summary>The lock file exists but this user may not open it (another user's, or its permissions taken away).</summary>
    NoAccess,

    /// <summary>There is no lock file and the data folder does not let this user make one.</summary>
    FolderNotWritable,

    /// <summary>The lock file could not be made because the disk is full.</summary>
    DiskFull,

    /// <summary>The file opened but the system did not lock it (file locking switched off, or not kept by this file system).</summary>
    NotLocked,

    /// <summary>Opening the lock file failed otherwise.</summary>
    Failed,
}
