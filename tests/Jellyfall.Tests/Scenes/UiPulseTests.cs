/*
 * Runs Ui.Pulse on a bare scene object and samples its scale at chosen moments of the beat, to
 * within 0.01.
 */
using Jellyfall.Platform.Scene;
using Jellyfall.Scenes.Kit;
using Jellyfall.Tests.Engine;

namespace Jellyfall.Tests.Scenes;

public class UiPulseTests
{
    [Theory]
    [InlineData(1f, 1.08f)] // the tutorial's rings
    [InlineData(0.8f, 1.25f)] // the engine demo's heart
    public void A_pulse_peaks_halfway_through_each_beat_and_keeps_beating(float seconds, float peak)
    {
        SceneObject ring = null!;
        var host = TestScenes.Host(engine =>
        {
            ring = new SceneObject("Ring");
            Ui.Pulse(ring, seconds, peak);
            engine.AddRoot(ring);
        });

        host.RunFor(seconds / 2);
        Assert.Equal(peak, ring.LocalScale.X, 0.01f);

        host.RunFor(seconds / 2);
        Assert.Equal(1f, ring.LocalScale.X, 0.01f);

        // One beat is already over, so this ends at 3.5 beats, at a peak again; reading Y shows
        // that the pulse is not confined to X.
        host.RunFor(seconds * 2.5f);
        Assert.Equal(peak, ring.LocalScale.Y, 0.01f);
    }
}
