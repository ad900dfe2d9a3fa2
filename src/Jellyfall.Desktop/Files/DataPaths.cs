namespace Jellyfall.Desktop.Files;

/// <summary>
/// Where a run keeps its files. Linux follows the XDG base directories (data in $XDG_DATA_HOME, the log in
/// $XDG_STATE_HOME); other systems keep both in the application data folder. A --data-dir run keeps
/// everything, the log too, in that one folder, so it is self-contained.
/// </summary>
internal sealed record DataPaths(string DataFolder, string LogFile)
{
    public const string APP_FOLDER = "jellyfall";
    public const string LOG_FILE = "jellyfall.log";

    public static DataPaths ForThisMachine(string? dataDirOption) => Resolve(
        dataDirOption,
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create));

    public static DataPaths Resolve(
        string? dataDirOption,
        bool isLinux,
        Func<string, string?> environment,
        string home,
        string applicationData)
    {
        if (dataDirOption is not null)
        {
            var folder = Path.GetFullPath(dataDirOption);
            return new DataPaths(folder, Path.Combine(folder, LOG_FILE));
        }

        if (!isLinux)
        {
            var folder = Path.Combine(applicationData, APP_FOLDER);
            return new DataPaths(folder, Path.Combine(folder, LOG_FILE));
        }

        var data = Path.Combine(XdgBase(environment, "XDG_DATA_HOME", home, ".local/share"), APP_FOLDER);
        var state = Path.Combine(XdgBase(environment, "XDG_STATE_HOME", home, ".local/state"), APP_FOLDER);
        return new DataPaths(data, Path.Combine(state, LOG_FILE));
    }

    /// <summary>Creates the data folder and the log's folder (GetFolderPath gives "" for missing ones).</summary>
    public void Create()
    {
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(LogFile)!);
    }

    // The XDG rules ignore an unset, empty or relative value.
    private static string XdgBase(Func<string, string?> environment, string variable, string home, string fallback)
    {
        var value = environment(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
    }
}
