namespace Jellyfall.Desktop;

/// <summary>The process exit codes, so scripts can tell a usage error from a missing display or a crash.</summary>
internal static class ExitCodes
{
    public const int OK = 0;
    public const int CRASHED = 1;
    public const int BAD_USAGE = 2;
    public const int NO_DISPLAY = 3;
    public const int DATA_REFUSED = 4;
    public const int NO_FONT = 5;
    public const int SCREENSHOT_FAILED = 6;
    public const int ALREADY_RUNNING = 7;
    public const int DATA_NOT_WRITABLE = 8;
    public const int DATA_LOCKED = 9;
    public const int DISK_FULL = 10;
    public const int DATA_NOT_A_FILE = 11;

    /// <summary>The settings file is missing, empty or without a game in a data folder that held one.</summary>
    public const int DATA_LOST = 12;

    /// <summary>The data folder's lock file cannot be used, so a second game could not be kept off the folder.</summary>
    public const int LOCK_UNUSABLE = 13;
}
