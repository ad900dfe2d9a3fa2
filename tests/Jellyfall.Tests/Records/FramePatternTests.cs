using Jellyfall.Records;

namespace Jellyfall.Tests.Records;

/// <summary>
/// A run is the same run whatever the display's frame rate: its moves, replayed through the window's fixed
/// stepping from host frames of another rate or of uneven lengths, end it exactly as it ended at 60 Hz.
/// </summary>
public class FramePatternTests
{
    public static TheoryData<string, double[]> Patterns => new()
    {
        { "144 Hz", [1.0 / 144] },
        { "30 Hz", [1.0 / 30] },
        { "MonoGame's tick-rounded 60 Hz", [0.0166667] },
        { "uneven frames with hitches", [0.004, 0.031, 0.0166, 0.09, 0.001, 0.02] },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_run_ends_the_same_at_any_frame_pattern(string pattern, double[] hostFrames)
    {
        var runs = Enumerable.Range(1, 12).Select(seed => new RandomRunPlayer(seed).Play()).ToList();

        var differing = runs.Where(run => RunReplay.Play(run, hostFrames: hostFrames) != run.Result).ToList();

        Assert.True(differing.Count == 0, $"{pattern}: {differing.Count} of {runs.Count} runs ended otherwise");
        Assert.Contains(runs, r => r.Result.Fates.Length > 3);
    }
}
