using Jellyfall.Desktop.Files;

namespace Jellyfall.Tests.Desktop;

public sealed class DataPathsTests
{
    [Theory]
    [InlineData(null, true, null, null, "/home/p/.local/share/jellyfall", "/home/p/.local/state/jellyfall/jellyfall.log")]
    [InlineData(null, true, "/xdg/data", "/xdg/state", "/xdg/data/jellyfall", "/xdg/state/jellyfall/jellyfall.log")]
    [InlineData(null, true, "relative/data", "", "/home/p/.local/share/jellyfall", "/home/p/.local/state/jellyfall/jellyfall.log")]
    [InlineData("/runs/one", true, "/xdg/data", "/xdg/state", "/runs/one", "/runs/one/jellyfall.log")]
    [InlineData(null, false, "/xdg/data", "/xdg/state", "/appdata/jellyfall", "/appdata/jellyfall/jellyfall.log")]
    [InlineData("/runs/two", false, null, null, "/runs/two", "/runs/two/jellyfall.log")]
    public void Data_and_log_go_where_the_platform_and_the_option_say(
        string? dataDir, bool linux, string? xdgData, string? xdgState, string folder, string log)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgData, ["XDG_STATE_HOME"] = xdgState };

        var paths = DataPaths.Resolve(dataDir, linux, name => environment.GetValueOrDefault(name), "/home/p", "/appdata");

        Assert.Equal(new DataPaths(folder, log), paths);
    }
}
