/*
 * Feeds frame lengths to the engine of an empty scene and compares the clock's physics steps, game
 * time, real time and frame count. The steps are 0.02 s of game time long, and what is left of a
 * frame is carried to the next.
 */
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Time;

namespace Jellyfall.Tests.Engine;

/// <summary>
/// How the frames a host gives become game time and fixed physics steps: the same frames always make the
/// same steps, a stall is clamped, a frame length that is not a length counts as nothing.
/// </summary>
public class GameClockTests
{
    /// <summary>
    /// Neither length divides evenly into 0.02 s steps, so these frames test the carried remainder:
    /// 60 frames of 1/60 s must make exactly 50 steps.
    /// </summary>
    private const float HZ60 = 1f / 60;
    private const float HZ144 = 1f / 144;

    /// <summary>Case, time scale, frame lengths in real seconds, then the physics steps, game seconds and real seconds they make.</summary>
    public static TheoryData<string, float, float[], long, double, double> Frames => new()
    {
        { "a frame of one step's length is one step", 1, Repeat(0.02f, 50), 50, 1, 1 },
        { "60 Hz frames carry the part step over", 1, Repeat(HZ60, 60), 50, 1, 1 },
        { "144 Hz frames neither drift nor lose a step", 1, Repeat(HZ144, 144), 50, 1, 1 },
        { "a long frame holds several steps", 1, [0.05f, 0.05f], 5, 0.1, 0.1 },
        { "a stall counts as the longest frame", 1, [3f], 12, GameClock.MAX_FRAME, GameClock.MAX_FRAME },
        { "an endless frame counts as the longest frame", 1, [float.PositiveInfinity], 12, GameClock.MAX_FRAME, GameClock.MAX_FRAME },
        { "a NaN frame counts as nothing", 1, [float.NaN, 0.02f], 1, 0.02, 0.02 },
        { "a negative frame counts as nothing", 1, [-1f, float.NegativeInfinity, 0.02f], 1, 0.02, 0.02 },
        { "time scale 0 halts steps and game time, not real time", 0, Repeat(0.02f, 10), 0, 0, 0.2 },
        { "a negative time scale halts like 0", -1, Repeat(0.02f, 10), 0, 0, 0.2 },
        { "half speed steps every other frame", 0.5f, Repeat(0.02f, 10), 5, 0.1, 0.2 },
        { "double speed steps twice a frame", 2, Repeat(0.02f, 10), 20, 0.4, 0.2 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Frames_become_physics_steps_and_game_time(string @case, float timeScale, float[] frames, long steps, double gameSeconds, double realSeconds)
    {
        var host = TestScenes.Host(_ => { });
        var clock = host.Engine.Clock;
        clock.TimeScale = timeScale;

        foreach (var seconds in frames)
        {
            // Lengths go straight to the engine, so bad values such as NaN reach the clock as they
            // are.
            host.Engine.Step(seconds);
        }

        Assert.True(steps == clock.PhysicsStepCount, $"{@case}: {clock.PhysicsStepCount} steps");
        // Four decimals absorb the rounding of summed float lengths.
        Assert.Equal(gameSeconds, clock.Time, 4);
        Assert.Equal(realSeconds, clock.UnscaledTime, 4);
        // Frames that add no time are still counted.
        Assert.Equal(frames.Length, clock.FrameCount);
    }

    [Fact]
    public void A_pause_keeps_the_part_step_carried_over()
    {
        var host = TestScenes.Host(_ => { });
        var clock = host.Engine.Clock;

        // 0.03 s makes one step and leaves 0.01 s over. The last 0.01 s completes the second step
        // only if the pause kept that rest; game time alone would read 0.04 either way.
        host.Engine.Step(0.03f);
        clock.TimeScale = 0;
        host.Step(30, HeadlessHost.FRAME);
        clock.TimeScale = 1;
        host.Engine.Step(0.01f);

        Assert.Equal(2, clock.PhysicsStepCount);
        Assert.Equal(0.04, clock.Time, 4);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_that_is_no_number_is_refused_and_the_clock_runs_on(float timeScale)
    {
        var host = TestScenes.Host(_ => { });
        var clock = host.Engine.Clock;

        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = timeScale);
        host.Engine.Step(0.02f);

        // The refused value must leave the old scale in place, so a 0.02 s frame still makes one
        // step.
        Assert.Equal(1f, clock.TimeScale);
        Assert.Equal(1, clock.PhysicsStepCount);
        Assert.Equal(0.02, clock.Time, 4);
    }

    private static float[] Repeat(float seconds, int frames) => Enumerable.Repeat(seconds, frames).ToArray();
}
