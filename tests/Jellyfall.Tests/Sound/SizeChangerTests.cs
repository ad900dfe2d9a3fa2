/*
 * Checks how SizeChanger shrinks an object's scale over time and then hides or destroys it. Scene
 * builds a host with one object carrying the component, and each test sets the delay and shrink
 * time before any frame runs. The host then advances by a duration or by single frames, and the
 * tests read the scale, the active state and progressTime.
 */
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Sound;
using Jellyfall.Tests.Engine;

namespace Jellyfall.Tests.Sound;

public class SizeChangerTests
{
    /// <summary>
    /// The builder callback assigns shrinker, so the returned reference is usable only because the
    /// host runs the callback before Host returns.
    /// </summary>
    private static (HeadlessHost Host, SizeChanger Shrinker) Scene(bool isDestroy = false)
    {
        SizeChanger shrinker = null!;
        var host = TestScenes.Host(engine =>
        {
            var jelly = new SceneObject("Jelly");
            shrinker = jelly.Add(new SizeChanger { isDestroy = isDestroy });
            engine.AddRoot(jelly);
        });
        return (host, shrinker);
    }

    [Fact]
    public void Shrinks_linearly_to_nothing_over_its_time_and_then_hides()
    {
        var (host, shrinker) = Scene();
        shrinker.zeroTime = 0.5f;

        // Half of the 0.5 s has passed, so the scale should be near 0.5; the margin of 0.05 allows
        // for time advancing in whole frames.
        host.RunFor(0.25f);
        Assert.InRange(shrinker.Object.LocalScale.X, 0.45f, 0.55f);
        Assert.Equal(shrinker.Object.LocalScale.X, shrinker.Object.LocalScale.Y);
        Assert.True(shrinker.Object.ActiveSelf);

        // The total is now 0.52 s, just past the shrink time.
        host.RunFor(0.27f);
        Assert.False(shrinker.Object.ActiveSelf);
        Assert.False(shrinker.Object.IsDestroyed);
    }

    [Fact]
    public void Waits_out_its_first_delay_before_shrinking_and_can_remove_its_object()
    {
        var (host, shrinker) = Scene(isDestroy: true);
        shrinker.fistDelayTime = 0.3f;
        shrinker.zeroTime = 0.2f;

        // 0.25 s is still inside the 0.3 s delay, so the scale is untouched. The next run brings
        // the total to 0.55 s, beyond the 0.5 s that delay and shrink take together.
        host.RunFor(0.25f);
        Assert.Equal(1f, shrinker.Object.LocalScale.X);

        host.RunFor(0.3f);
        Assert.True(shrinker.Object.IsDestroyed);
    }

    public static TheoryData<float, float, float> UnevenFrames => new()
    {
        // delay, shrink time, frame length
        { -1f, 0.5f, 1f / 60f },
        { -1f, 0.1f, 0.03f },
        { 0.3f, 0.2f, 1f / 60f },
        // The frame that ends the wait counts whole, though part of it fell before the shrink started.
        { 0.05f, 0.1f, 0.07f },
        { 0.09f, 0.2f, 0.12f },
        // One frame longer than the whole shrink.
        { 0.1f, 0.05f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(UnevenFrames))]
    public void The_scale_stays_between_nothing_and_full_size_on_every_frame(float delay, float time, float frame)
    {
        var (host, shrinker) = Scene();
        shrinker.fistDelayTime = delay;
        shrinker.zeroTime = time;

        var scales = new List<float>();
        // The cap keeps a shrink that never ends from hanging the run; the object would then still
        // be active and the next assertion would fail.
        while (shrinker.Object.ActiveSelf && scales.Count < 1000)
        {
            host.Step(frameSeconds: frame);
            scales.Add(shrinker.Object.LocalScale.X);
        }

        Assert.False(shrinker.Object.ActiveSelf);
        Assert.All(scales, scale => Assert.InRange(scale, 0f, 1f));
    }

    [Fact]
    public void With_a_negative_time_the_object_is_left_alone_however_long_it_is_shown()
    {
        // Neither time is set, so this covers the component's default values.
        var (host, shrinker) = Scene();

        host.RunFor(5f);

        Assert.Equal(1f, shrinker.Object.LocalScale.X);
        Assert.True(shrinker.Object.ActiveSelf);
        Assert.Equal(0f, shrinker.progressTime);
    }

    [Fact]
    public void Showing_the_object_again_restarts_at_full_size()
    {
        var (host, shrinker) = Scene();
        shrinker.zeroTime = 0.5f;
        host.RunFor(0.6f);

        // No frame runs between this call and the assertions, so activation itself must reset the
        // scale and progressTime.
        shrinker.Object.SetActive(true);

        Assert.Equal(1f, shrinker.Object.LocalScale.X);
        Assert.Equal(0f, shrinker.progressTime);
    }
}
