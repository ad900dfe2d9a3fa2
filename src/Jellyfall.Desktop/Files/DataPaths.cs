namespace Jellyfall.Desktop.Files;

/// <summary>
/// Where a run keeps its files, by each system's conventions:
/// <list type="bullet">
/// <item>Linux follows the XDG base directories: data in $XDG_DATA_HOME, the log in $XDG_STATE_HOME.</item>
/// <item>Windows keeps progress in %APPDATA% (it roams with the account) and what belongs to this machine
/// alone, the log, crash files and window size, in %LOCALAPPDATA%.</item>
/// <item>macOS keeps data in ~/Library/Application Support, the log and crash files in ~/Library/Logs.</item>
/// </list>
/// A --data-dir run keeps everything in that one folder, so it is self-contained.
/// </summary>
/// <param name="DataFolder">Progress: settings, saved games, the cloud folder, the lock.</param>
/// <param name="LocalFolder">What belongs to this machine alone: the window size.</param>
/// <param name="CrashFolder">Crash files.</param>
internal sealed record DataPaths(string DataFolder, string LocalFolder, string CrashFolder, string LogFile)
{
    public const string APP_FOLDER = "jellyfall";
    public const string LOG_FILE = "jellyfall.log";

    public static DataPaths ForThisMachine(string? dataDirOption) => Resolve(
        dataDirOption,
        HostSystems.Current,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static DataPaths Resolve(string? dataDirOption, HostSystem system, Func<string, string?> environment, string home)
    {
        if (dataDirOption is not null)
        {
            return InOne(Path.GetFullPath(dataDirOption));
        }

        switch (system)
        {
            case HostSystem.Windows:
                var roaming = Path.Combine(Rooted(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), APP_FOLDER);
                var local = Path.Combine(Rooted(environment("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), APP_FOLDER);
                return new DataPaths(roaming, local, local, Path.Combine(local, LOG_FILE));
            case HostSystem.MacOS:
                var support = Path.Combine(home, "Library", "Application Support", APP_FOLDER);
                var logs = Path.Combine(home, "Library", "Logs", APP_FOLDER);
                return new DataPaths(support, support, logs, Path.Combine(logs, LOG_FILE));
            default:
                // The XDG rules ignore an unset, empty or relative value.
                var data = Path.Combine(Rooted(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local/share"), APP_FOLDER);
                var state = Path.Combine(Rooted(environment("XDG_STATE_HOME")) ?? Path.Combine(home, ".local/state"), APP_FOLDER);
                return new DataPaths(data, data, data, Path.Combine(state, LOG_FILE));
        }
    }

    /// <summary>Creates every folder of the run (GetFolderPath gives "" for missing ones).</summary>
    public void Create()
    {
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(LocalFolder);
        Directory.CreateDirectory(CrashFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(LogFile)!);
    }

    private static DataPaths InOne(string folder) => new(folder, folder, folder, Path.Combine(folder, LOG_FILE));

    private static string? Rooted(string? value) => !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : null;
}
