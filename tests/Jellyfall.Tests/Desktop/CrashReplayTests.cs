/*
 * Plays a level part way, writes a crash file, appends the running level to it and loads that file
 * back as a replay. The replayed result must equal the one recorded at the moment of the crash.
 * With no level running, the file must stay unchanged and be refused as a replay.
 */
using Jellyfall.Core;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Desktop.Files;
using Jellyfall.Play.Replays;
using Jellyfall.Records;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

/// <summary>A crash file carries the level being played as a replay; --replay of the crash file plays it back up to the crash.</summary>
public sealed class CrashReplayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_crash_file_replays_the_level_up_to_the_crash()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_CHANGE, 5);
        session.Start();
        session.TouchRight();
        Assert.True(session.WaitForTarget());
        session.TouchWrong();
        session.Host.RunFor(1.5f);
        // Taken before the crash file is written, as the expected value for the replay.
        var atCrash = session.Host.Find(PlaySession.ROOT).RequireComponent<RunRecorder>().SoFar()!;

        var file = CrashReport.Write(_folder.Path, new InvalidOperationException("boom"), DateTime.Now);
        // AppendTo is given just the file, so it has to find the running level itself; the session
        // must still be open at this point.
        CrashReplay.AppendTo(file);

        Assert.Contains("boom", File.ReadAllText(file!), StringComparison.Ordinal);
        Assert.True(ReplayFileArgument.TryLoad(file!, out var run, out var error), error);
        Assert.Equal(atCrash.Result, RunReplay.Play(run!));
        // Both sides are sorted, so the fates 'm' and 'c' may have been recorded in either order.
        Assert.Equal("mc".Order(), atCrash.Result.Fates.Order());
    }

    [Fact]
    public void A_crash_outside_a_level_leaves_the_crash_file_as_it_was()
    {
        FreshProcess.Start();
        var file = CrashReport.Write(_folder.Path, new InvalidOperationException("boom"), DateTime.Now);
        var before = File.ReadAllText(file!);

        CrashReplay.AppendTo(file);

        Assert.Equal(before, File.ReadAllText(file!));
        Assert.False(ReplayFileArgument.TryLoad(file!, out _, out var error));
        Assert.Contains("not a Jellyfall replay", error, StringComparison.Ordinal);
    }
}
