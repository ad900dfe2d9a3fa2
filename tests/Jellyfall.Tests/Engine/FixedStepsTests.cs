using Jellyfall.Platform.Time;

namespace Jellyfall.Tests.Engine;

/// <summary>
/// How the window's frames of any length become engine frames of one length: a second of frames is 60 engine
/// frames at any display rate, a frame a clock tick short still counts, a stall runs a bounded number.
/// </summary>
public class FixedStepsTests
{
    /// <summary>Case, host frame lengths in seconds, then the engine frames they make in all.</summary>
    public static TheoryData<string, double[], int> Frames => new()
    {
        { "60 Hz: one a frame", Repeat(1.0 / 60, 60), 60 },
        { "MonoGame's tick-rounded 60 Hz: one a frame", Repeat(0.0166667, 600), 600 },
        { "a frame a tick short of 1/60 still runs its frame", Repeat(0.0166666, 600), 600 },
        { "144 Hz: none in most frames, 60 a second", Repeat(1.0 / 144, 144), 60 },
        { "30 Hz: two a frame", Repeat(1.0 / 30, 30), 60 },
        { "uneven frames: the rest is owed to the next", [0.01, 0.03, 0.005, 0.022, 0.1], 10 },
        { "a stall runs a bounded number and is not caught up", [5.0, 1.0 / 60], FixedSteps.MAX_STEPS + 1 },
        { "NaN, negative and zero frames run nothing", [double.NaN, -1, 0, 1.0 / 60], 1 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Host_frames_become_whole_engine_frames(string @case, double[] frames, int expected)
    {
        var steps = new FixedSteps();

        var total = frames.Sum(steps.Take);

        Assert.True(expected == total, $"{@case}: {total} engine frames, expected {expected}");
    }

    private static double[] Repeat(double seconds, int count) => Enumerable.Repeat(seconds, count).ToArray();
}
