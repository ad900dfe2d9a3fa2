/*
 * Checks where progress, window size, crash files and the log are placed on Linux, Windows and
 * macOS. The system, the environment and the home folder are all passed in to DataPaths.Resolve,
 * so every case runs on any machine. A folder given by option wins over the environment and takes
 * all the files.
 */
using Jellyfall.Desktop;
using Jellyfall.Desktop.Files;

namespace Jellyfall.Tests.Desktop;

public sealed class DataPathsTests
{
    /// <summary>
    /// Base of the default places, used when a variable is unset, blank or, as with
    /// "relative/data", not an absolute path.
    /// </summary>
    private const string HOME = "/home/p";

    // Each case: the option, the system, the environment ("NAME=value" pairs), then where progress, the window
    // size, crash files and the log go.
    [Theory]
    [InlineData(null, "Linux", new string[0], "/home/p/.local/share/jellyfall", "/home/p/.local/share/jellyfall", "/home/p/.local/share/jellyfall", "/home/p/.local/state/jellyfall/jellyfall.log")]
    [InlineData(null, "Linux", new[] { "XDG_DATA_HOME=/xdg/data", "XDG_STATE_HOME=/xdg/state" }, "/xdg/data/jellyfall", "/xdg/data/jellyfall", "/xdg/data/jellyfall", "/xdg/state/jellyfall/jellyfall.log")]
    [InlineData(null, "Linux", new[] { "XDG_DATA_HOME=relative/data", "XDG_STATE_HOME=" }, "/home/p/.local/share/jellyfall", "/home/p/.local/share/jellyfall", "/home/p/.local/share/jellyfall", "/home/p/.local/state/jellyfall/jellyfall.log")]
    [InlineData("/runs/one", "Linux", new[] { "XDG_DATA_HOME=/xdg/data" }, "/runs/one", "/runs/one", "/runs/one", "/runs/one/jellyfall.log")]
    [InlineData(null, "Windows", new[] { "APPDATA=/users/p/Roaming", "LOCALAPPDATA=/users/p/Local" }, "/users/p/Roaming/jellyfall", "/users/p/Local/jellyfall", "/users/p/Local/jellyfall", "/users/p/Local/jellyfall/jellyfall.log")]
    [InlineData(null, "Windows", new string[0], "/home/p/AppData/Roaming/jellyfall", "/home/p/AppData/Local/jellyfall", "/home/p/AppData/Local/jellyfall", "/home/p/AppData/Local/jellyfall/jellyfall.log")]
    [InlineData("/runs/two", "Windows", new[] { "APPDATA=/users/p/Roaming" }, "/runs/two", "/runs/two", "/runs/two", "/runs/two/jellyfall.log")]
    [InlineData(null, "MacOS", new[] { "XDG_DATA_HOME=/xdg/data" }, "/home/p/Library/Application Support/jellyfall", "/home/p/Library/Application Support/jellyfall", "/home/p/Library/Logs/jellyfall", "/home/p/Library/Logs/jellyfall/jellyfall.log")]
    public void Files_go_where_the_system_and_the_option_say(
        string? dataDir, string system, string[] variables, string data, string local, string crashes, string log)
    {
        // Splitting into at most two parts keeps any further '=' inside the value, and
        // "XDG_STATE_HOME=" becomes a variable that is set but blank, which differs from one left
        // out.
        var environment = variables.Select(v => v.Split('=', 2)).ToDictionary(p => p[0], p => (string?)p[1]);

        // A name missing from the case is looked up as null, as for an unset variable, so the real
        // environment of the test run has no influence.
        var paths = DataPaths.Resolve(dataDir, Enum.Parse<HostSystem>(system), name => environment.GetValueOrDefault(name), HOME);

        // Compares all four places at once. On Windows progress goes under APPDATA and the rest
        // under LOCALAPPDATA; on macOS the XDG variable is ignored.
        Assert.Equal(new DataPaths(data, local, crashes, log), Normalised(paths));
    }

    // Path.Combine joins with the running system's separator; the cases are written with '/'.
    private static DataPaths Normalised(DataPaths p) =>
        new(p.DataFolder.Replace('\\', '/'), p.LocalFolder.Replace('\\', '/'), p.CrashFolder.Replace('\\', '/'), p.LogFile.Replace('\\', '/'));
}
