/*
 * Checks how command line arguments become the options the game starts with. DesktopCommandLine is
 * given Record in place of the game's start, so a test can see both the exit code and the options
 * that arrived. Arguments that are refused, or that ask for help or the version, must not reach
 * Record at all.
 */
using Jellyfall.Desktop;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Desktop.Services;

namespace Jellyfall.Tests.Desktop;

public sealed class DesktopCommandLineTests
{
    /// <summary>
    /// The options the game was started with; null means it was not started. xunit makes a new
    /// instance for each test case, so nothing carries over.
    /// </summary>
    private DesktopOptions? _ran;

    [Fact]
    public void Good_options_reach_the_game_as_given()
    {
        // The folder is given with a step back in it and must arrive resolved: "/tmp/a/../b"
        // becomes "/tmp/b".
        var code = Run(out _, "--data-dir", "/tmp/a/../b", "--lang", "ko", "--seed", "42", "--screenshot", "/tmp/s.png", "--exit-after", "2.5", "--stats", "/tmp/stats.txt");

        Assert.Equal(ExitCodes.OK, code);
        // Compared as a whole, so an option that was not given must have kept its default.
        Assert.Equal(
            new DesktopOptions { DataDir = "/tmp/b", Language = "ko", Seed = 42, ScreenshotFile = "/tmp/s.png", ExitAfterSeconds = 2.5, StatsFile = "/tmp/stats.txt" },
            _ran);
    }

    [Fact]
    public void The_game_services_options_reach_the_game_as_given()
    {
        var code = Run(out _, "--account", "Bob", "--cloud-dir", "/tmp/c/../cloud", "--faults", "signin=never,delay=3");

        Assert.Equal(ExitCodes.OK, code);
        Assert.Equal(
            new DesktopOptions { Account = "Bob", CloudDir = "/tmp/cloud", Faults = new FaultPlan { SignIn = SignInFault.Never, Delay = 3 } },
            _ran);
        // A second run, because --offline cannot be combined with the --account above; it
        // overwrites _ran.
        Assert.Equal(ExitCodes.OK, Run(out _, "--offline"));
        Assert.True(_ran!.Offline);
    }

    [Theory]
    [InlineData("--restore-backup")]
    [InlineData("--new-game")]
    public void The_settings_file_options_reach_the_game_as_given(string option)
    {
        Assert.Equal(ExitCodes.OK, Run(out _, option));
        // Exactly one of the two flags is set in each case, so mixing them up would fail.
        Assert.Equal(new DesktopOptions { RestoreBackup = option == "--restore-backup", NewGame = option == "--new-game" }, _ran);
    }

    [Fact]
    public void No_options_mean_the_defaults()
    {
        Assert.Equal(ExitCodes.OK, Run(out _));
        Assert.Equal(new DesktopOptions(), _ran);
    }

    /// <summary>
    /// Some values are bad only in company or for want of it: --screenshot needs --exit-after
    /// beside it, --account excludes --offline, and --restore-backup excludes --new-game. The
    /// --stats path is refused because its folder does not exist, and an exit time must be above 0.
    /// </summary>
    [Theory]
    [InlineData("--lang", "fr")]
    [InlineData("--seed", "many")]
    [InlineData("--exit-after", "0")]
    [InlineData("--exit-after", "-3")]
    [InlineData("--screenshot", "/tmp/s.png")]
    [InlineData("--data-dir", " ")]
    [InlineData("--colour", "blue")]
    [InlineData("--faults", "signin=maybe")]
    [InlineData("--faults", "report=fail,speed=2")]
    [InlineData("--account", "")]
    [InlineData("--account", "a\u0000b")]
    [InlineData("--account", "bob", "--offline")]
    [InlineData("--restore-backup", "--new-game")]
    [InlineData("--cloud-dir", " ")]
    [InlineData("--stats", "/no/such/folder/stats.txt")]
    [InlineData("--stats", "")]
    public void A_bad_value_is_one_line_and_exit_code_2_and_the_game_does_not_start(params string[] args)
    {
        var code = Run(out var error, args);

        Assert.Equal(ExitCodes.BAD_USAGE, code);
        Assert.Null(_ran);
        // Exactly one line, even where two options clash, and no usage text after it.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("jellyfall: ", line);
    }

    [Fact]
    public void Help_lists_every_option_and_starts_nothing()
    {
        var output = new StringWriter();
        // Help is asked for, so it must go to the normal output; the writer for errors is not
        // looked at.
        var code = new DesktopCommandLine(Record).Run(["--help"], output, new StringWriter());

        Assert.Equal(0, code);
        Assert.Null(_ran);
        foreach (var option in (string[])["--data-dir", "--lang", "--seed", "--play", "--screenshot", "--exit-after", "--account", "--offline", "--cloud-dir", "--faults", "--stats", "--restore-backup", "--new-game", "--replay", "--help"])
        {
            Assert.Contains(option, output.ToString());
        }
    }

    [Fact]
    public void Version_prints_the_build_version_and_starts_nothing()
    {
        var output = new StringWriter();
        var code = new DesktopCommandLine(Record).Run(["--version"], output, new StringWriter());

        Assert.Equal(ExitCodes.OK, code);
        Assert.Null(_ran);
        // Every project of the build is stamped with the same version.
        Assert.Equal(BuildVersion.OfThisBuild(), output.ToString().Trim());
    }

    /// <summary>
    /// Runs the command line with Record as the game, hands back what was written as errors and
    /// drops the normal output.
    /// </summary>
    private int Run(out string error, params string[] args)
    {
        var errors = new StringWriter();
        var code = new DesktopCommandLine(Record).Run(args, new StringWriter(), errors);
        error = errors.ToString();
        return code;
    }

    /// <summary>
    /// Stands where the game would start: keeps the options and reports success, so an OK from Run
    /// with _ran set means the game was reached.
    /// </summary>
    private int Record(DesktopOptions options)
    {
        _ran = options;
        return ExitCodes.OK;
    }
}
