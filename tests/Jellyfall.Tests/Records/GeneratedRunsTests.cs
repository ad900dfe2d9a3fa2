using System.Diagnostics;
using Jellyfall.Records;
using Xunit.Abstractions;

namespace Jellyfall.Tests.Records;

/// <summary>
/// Runs played by a player who does anything, across every stage kind, each replayed in a fresh process
/// whose own random draws differ: every replay ends as its run did, to the fate of each jelly.
/// </summary>
public class GeneratedRunsTests(ITestOutputHelper output)
{
    private const int RUNS = 1000;

    [Fact]
    public void Every_generated_run_replays_to_its_result()
    {
        var clock = Stopwatch.StartNew();
        var differing = new List<string>();
        var runs = new List<RunRecord>();
        for (var seed = 1; seed <= RUNS; seed++)
        {
            var run = new RandomRunPlayer(seed).Play();
            var replayed = RunReplay.Play(run);
            runs.Add(run);
            if (replayed != run.Result)
            {
                differing.Add($"seed {seed}: {run.Kind} {run.Level}: recorded {run.Result}, replayed {replayed}");
            }
        }

        output.WriteLine($"{RUNS} runs recorded and replayed in {clock.Elapsed.TotalSeconds:F1} s, {runs.Sum(r => r.Result.EndStep) / 60.0:F0} s of play");
        Assert.Empty(differing);
        // The runs reach what they must: every kind, each outcome, items, pauses, app pauses, one more try.
        Assert.Equal(RandomRunPlayer.Kinds.Length, runs.Select(r => r.Kind).Distinct().Count());
        Assert.All(Enum.GetValues<RunOutcome>(), o => Assert.Contains(runs, r => r.Result.Outcome == o));
        Assert.Contains(runs, r => r.Result.Fates.Contains('o'));
        Assert.Contains(runs, r => r.Inputs.Any(i => i.Move == RunMove.AppPause));
        Assert.Contains(runs, r => r.Inputs.Any(i => i.Move == RunMove.Back));
        Assert.Contains(runs, r => r.Inputs.Any(i => i.Button?.EndsWith("ResumeButton", StringComparison.Ordinal) == true));
        Assert.Contains(runs, r => r.Inputs.Any(i => i.Button?.EndsWith("GreenCube", StringComparison.Ordinal) == true));
        Assert.Contains(runs, r => r.Inputs.Any(i => i.Button?.EndsWith("RedCube", StringComparison.Ordinal) == true));
    }
}
