using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Time;

namespace Jellyfall.Testing;

/// <summary>Steps a headless host the way the window does at 60 Hz, following the engine's playback: held, skipping, or at a rate.</summary>
public static class WatchStepping
{
    private const int SKIP_FRAMES = 3600;

    public static void Frames(HeadlessHost host, int windowFrames)
    {
        var steps = new FixedSteps();
        for (var i = 0; i < windowFrames; i++)
        {
            var engine = host.Engine;
            var playback = engine.Playback;
            if (playback.Skipping)
            {
                for (var n = 0; n < SKIP_FRAMES && playback.Skipping; n++)
                {
                    engine.Step(FixedSteps.FRAME);
                }

                continue;
            }

            var due = steps.Take(FixedSteps.FRAME * playback.Rate);
            if (due == 0 && playback.IsHeld)
            {
                engine.Idle();
            }

            host.Step(due);
        }
    }
}
