/*
 * Covers the --play option at two levels. PlayLevelArgument.TryParse is called directly for the
 * accepted kinds and the exact refusal texts, then DesktopCommandLine is run with whole argument
 * lists to show that the choice arrives in DesktopOptions.Play and that a refusal ends the run.
 * The callback given to the command line receives the parsed options and supplies the exit code of
 * an accepted run.
 */
using Jellyfall.Core;
using Jellyfall.Desktop;
using Jellyfall.Desktop.CommandLine;

namespace Jellyfall.Tests.Desktop;

public sealed class PlayLevelArgumentTests
{
    /// <summary>
    /// Kinds match whatever their case, and "blind" maps to the BLIND1 stage kind. A null level
    /// means that none was given, which is right for unlimited alone: it opens level 7.
    /// </summary>
    [Theory]
    [InlineData("basic", "1", ContractsTables.STAGE_KIND_BASIC, 1)]
    [InlineData("change", "8", ContractsTables.STAGE_KIND_CHANGE, 8)]
    [InlineData("Blind", "15", ContractsTables.STAGE_KIND_BLIND1, 15)]
    [InlineData("mixed", "10", ContractsTables.STAGE_KIND_MIXED, 10)]
    [InlineData("unlimited", null, ContractsTables.STAGE_KIND_UNLIMINT, 7)]
    public void A_kind_and_level_name_the_level_to_open(string kind, string? level, string stageKind, int expectedLevel)
    {
        Assert.True(PlayLevelArgument.TryParse(kind, level, out var choice, out var error));
        Assert.Null(error);
        Assert.Equal((stageKind, expectedLevel), choice);
    }

    /// <summary>
    /// An empty LEVEL is not a missing one: null after "unlimited" is accepted, but "" is refused.
    /// </summary>
    [Theory]
    [InlineData("arcade", "1", "--play KIND is one of basic, change, blind, mixed, unlimited, not \"arcade\".")]
    [InlineData("blind2", "1", "--play KIND is one of basic, change, blind, mixed, unlimited, not \"blind2\".")]
    [InlineData("basic", "0", "--play LEVEL is a level from 1 to 15, not \"0\".")]
    [InlineData("basic", "16", "--play LEVEL is a level from 1 to 15, not \"16\".")]
    [InlineData("change", "x", "--play LEVEL is a level from 1 to 15, not \"x\".")]
    [InlineData("mixed", "-2", "--play LEVEL is a level from 1 to 15, not \"-2\".")]
    [InlineData("basic", null, "--play basic needs a LEVEL from 1 to 15.")]
    [InlineData("unlimited", "3", "--play unlimited takes no LEVEL, not \"3\".")]
    [InlineData("Unlimited", "", "--play unlimited takes no LEVEL, not \"\".")]
    public void Bad_values_are_refused_with_what_is_accepted(string kind, string? level, string message)
    {
        Assert.False(PlayLevelArgument.TryParse(kind, level, out _, out var error));
        Assert.Equal(message, error);
    }

    /// <summary>
    /// In the second row "--seed" follows the kind directly and must be read as the next option;
    /// taken as a LEVEL it would be refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--play", "change", "4" }, ContractsTables.STAGE_KIND_CHANGE, 4)]
    [InlineData(new[] { "--play", "unlimited", "--seed", "3" }, ContractsTables.STAGE_KIND_UNLIMINT, 7)]
    public void The_option_reaches_the_game(string[] args, string stageKind, int level)
    {
        // Stays null if the callback is not reached, and then the comparison with Play below
        // fails.
        DesktopOptions? ran = null;
        var code = new DesktopCommandLine(o => { ran = o; return ExitCodes.OK; }).Run(args, new StringWriter(), new StringWriter());

        Assert.Equal(ExitCodes.OK, code);
        Assert.Equal((stageKind, level), ran?.Play);
    }

    [Fact]
    public void A_refused_level_stops_the_run_with_the_reason()
    {
        var error = new StringWriter();
        // The callback would return OK, so BAD_USAGE shows that the command line stopped before
        // calling it.
        var code = new DesktopCommandLine(_ => ExitCodes.OK).Run(["--play", "basic", "16"], new StringWriter(), error);

        Assert.Equal(ExitCodes.BAD_USAGE, code);
        Assert.Equal("jellyfall: --play LEVEL is a level from 1 to 15, not \"16\". (see --help)", error.ToString().Trim());
    }
}
