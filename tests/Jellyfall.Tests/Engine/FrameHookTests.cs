using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

/// <summary>
/// The engine walks, for each per-frame call, only the components whose kind overrides it. These kinds override
/// one call each, or inherit an override, or have none, so a kind missed or a walk out of order shows.
/// </summary>
public class FrameHookTests
{
    [Fact]
    public void Each_per_frame_call_reaches_every_kind_that_overrides_it_or_inherits_an_override_in_the_order_they_came()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(engine =>
        {
            var root = new SceneObject("Root");
            root.Add(new LateOnly("late 1", journal));
            root.Add(new Silent());
            root.Add(new FrameOnly("frame 1", journal));
            root.Add(new InheritsFrame("inherits", journal));
            root.Add(new PhysicsOnly("physics", journal));
            root.AddChild(new SceneObject("Child")).Add(new LateOnly("late 2", journal));
            engine.AddRoot(root);
        });

        host.Step(1, 0.02f);

        Assert.Equal(["physics", "frame 1", "inherits", "late 1", "late 2"], journal);
    }

    [Fact]
    public void A_removed_component_is_called_no_more_and_one_that_comes_later_is_called_after_the_others()
    {
        var journal = new List<string>();
        SceneObject first = null!;
        var host = TestScenes.Host(engine =>
        {
            first = engine.AddRoot(new SceneObject("First"));
            first.Add(new FrameOnly("first", journal));
            engine.AddRoot(new SceneObject("Second")).Add(new FrameOnly("second", journal));
        });
        host.Step();

        first.Destroy();
        host.Engine.AddRoot(new SceneObject("Third")).Add(new FrameOnly("third", journal));
        journal.Clear();
        host.Step();
        host.Step();

        // The removal takes effect at the end of its frame; the newcomer, added between frames, starts with the next.
        Assert.Equal(["first", "second", "third", "second", "third"], journal);
    }

    private sealed class Silent : Component
    {
    }

    private class FrameOnly(string label, List<string> journal) : Component
    {
        protected override void OnFrame() => journal.Add(label);
    }

    private sealed class InheritsFrame(string label, List<string> journal) : FrameOnly(label, journal)
    {
    }

    private sealed class LateOnly(string label, List<string> journal) : Component
    {
        protected override void OnLateFrame() => journal.Add(label);
    }

    private sealed class PhysicsOnly(string label, List<string> journal) : Component
    {
        protected override void OnPhysicsStep() => journal.Add(label);
    }
}
