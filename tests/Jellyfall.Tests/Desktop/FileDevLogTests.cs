/*
 * Checks that a log file that cannot be written does not stop the game, and that the console still
 * gets the lines.
 */
using Jellyfall.Desktop.Logging;

namespace Jellyfall.Tests.Desktop;

public sealed class FileDevLogTests
{
    /// <summary>
    /// A Linux device on which writes fail as on a full disk; where it is missing, the test passes
    /// without checking anything.
    /// </summary>
    private const string FULL_DEVICE = "/dev/full";

    [Fact]
    public void A_log_on_a_full_disk_says_so_once_and_never_throws()
    {
        if (!File.Exists(FULL_DEVICE))
        {
            return;
        }

        var console = new StringWriter();
        using (var log = new FileDevLog(FULL_DEVICE, console))
        {
            log.Info("one");
            log.Warning("two");
        }

        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two lines were logged, yet the notice comes once.
        Assert.Single(lines, line => line.Contains("cannot be written any more"));
        Assert.Contains(lines, line => line.EndsWith("warning: two", StringComparison.Ordinal));
    }
}
