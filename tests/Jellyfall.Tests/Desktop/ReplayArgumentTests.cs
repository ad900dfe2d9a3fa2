/*
 * Runs DesktopCommandLine on replay files written to a temporary folder. Write stores a text as
 * the replay file, and Run passes the arguments on, collects the error text and keeps the options
 * of an accepted run in _ran. A refusal therefore shows in three places: the exit code, the
 * message and _ran staying null. The last test takes the other way in, a file dropped on a running
 * game, where ReplayDrop reports to the player through a callback.
 */
using Jellyfall.Desktop;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Records;
using Jellyfall.Tests.Records;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

/// <summary>--replay FILE: a good run reaches the game checked; one from another version, damaged, or with moves its level cannot take is refused before the window, with why.</summary>
public sealed class ReplayArgumentTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Set by the callback in Run, so null means the game was not reached. xUnit makes a new
    /// instance for each case, so nothing is left over from an earlier one.
    /// </summary>
    private DesktopOptions? _ran;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_good_replay_file_reaches_the_game_read_and_checked()
    {
        var file = Write(RunRecordFormat.ToText(RunRecordFormatTests.Sample()));

        Assert.Equal(ExitCodes.OK, Run(out _, "--replay", file));

        Assert.Equal(RunRecordFormatTests.Sample().Result, _ran!.Replay!.Result);
    }

    /// <summary>Case, the file's text, and what the refusal says.</summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "another version", RunRecordFormat.ToText(RunRecordFormatTests.Sample()).Replace("jellyfall-replay 1", "jellyfall-replay 7"), "another version of the replay format" },
        { "damaged", RunRecordFormat.ToText(RunRecordFormatTests.Sample()).Replace("box 2", "box 1"), "damaged" },
        { "a box the row does not have", RunRecordFormat.ToText(RunRecordFormatTests.Sample() with { Inputs = [RunInput.OnBox(5, 7)] }), "touches what the level does not have" },
        { "a button the scene does not have", RunRecordFormat.ToText(RunRecordFormatTests.Sample() with { Inputs = [RunInput.OnButton(5, "/Canvas_Layer7/Root/PopupPause/Panel/HomeButton")] }), "touches what the level does not have" },
        { "moves out of order", RunRecordFormat.ToText(RunRecordFormatTests.Sample() with { Inputs = [RunInput.OnBox(50, 1), RunInput.OnBox(40, 1)] }), "out of order" },
        { "a level its kind has not", RunRecordFormat.ToText(RunRecordFormatTests.Sample(level: 16)), "not a level" },
        { "a stage kind without play", RunRecordFormat.ToText(RunRecordFormatTests.Sample(kind: "ContractsTables_STAGE_KIND_BLIND2")), "stage kind" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_replay_the_game_cannot_play_is_refused_before_it_starts(string @case, string text, string reason)
    {
        var file = Write(text);

        var code = Run(out var error, "--replay", file);

        Assert.Equal(ExitCodes.BAD_USAGE, code);
        Assert.Null(_ran);
        // The message has to name the file as well as the reason; the case name is there for the
        // test output.
        Assert.True(error.Contains(reason, StringComparison.Ordinal) && error.Contains(file, StringComparison.Ordinal), $"{@case}: {error}");
    }

    [Fact]
    public void A_missing_file_and_play_with_replay_are_refused()
    {
        Assert.Equal(ExitCodes.BAD_USAGE, Run(out var missing, "--replay", Path.Combine(_folder.Path, "none.jfreplay")));
        Assert.Contains("cannot be read", missing, StringComparison.Ordinal);
        var file = Write(RunRecordFormat.ToText(RunRecordFormatTests.Sample()));
        // Both options are valid by themselves, so the refusal comes from their combination.
        Assert.Equal(ExitCodes.BAD_USAGE, Run(out var both, "--replay", file, "--play", "basic", "3"));
        Assert.Contains("do not go together", both, StringComparison.Ordinal);
    }

    [Fact]
    public void A_dropped_replay_the_game_cannot_play_is_refused_to_the_player_and_leaves_the_scene_alone()
    {
        var file = Write(RunRecordFormat.ToText(RunRecordFormatTests.Sample()).Replace("box 2", "box 1"));
        var scenes = new Platform.Scene.SceneRegistry();
        // A scene with a single object, enough to see whether the drop replaces it.
        scenes.Register("Shown", 0, engine => engine.AddRoot(new Platform.Scene.SceneObject("Screen")));
        var host = new Platform.Headless.HeadlessHost(scenes);
        host.Load("Shown");
        host.Step();
        var log = new Platform.Services.MemoryLog();
        var told = new List<string>();

        Jellyfall.Desktop.Window.ReplayDrop.Take(host.Engine, [file], gameStarted: true, log, told.Add);
        // A step after the drop gives a requested scene change the chance to happen before
        // CurrentScene is checked.
        host.Step();

        var message = Assert.Single(told);
        Assert.Contains("damaged", message, StringComparison.Ordinal);
        Assert.Equal("Shown", host.Engine.CurrentScene);
    }

    private string Write(string text)
    {
        // The name is fixed, so a second Write in the same test replaces the first file.
        var file = Path.Combine(_folder.Path, "run.jfreplay");
        File.WriteAllText(file, text);
        return file;
    }

    private int Run(out string error, params string[] args)
    {
        // Standard output goes to a writer that is not kept; refusals are expected on the error
        // writer.
        var errors = new StringWriter();
        var code = new DesktopCommandLine(o => { _ran = o; return ExitCodes.OK; }).Run(args, new StringWriter(), errors);
        error = errors.ToString();
        return code;
    }
}
