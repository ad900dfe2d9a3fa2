/*
 * Pins down the order in which components are called when objects are created, shown, hidden,
 * instantiated and removed, and when the app pauses. The order tests give recording components one
 * shared journal, clear it where setup entries would get in the way, and compare the whole list,
 * so an extra or missing call fails as well as a misplaced one. The instantiation test uses a
 * probe that reads its position inside the callbacks, since a check made afterwards could not see
 * a value that was wrong only then.
 */
using System.Numerics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void A_scene_creates_every_component_before_enabling_any_and_starts_them_before_the_first_update()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(engine =>
        {
            var parent = new SceneObject("Parent");
            parent.Add(new RecordingComponent("parent", journal));
            parent.AddChild(new SceneObject("Child")).Add(new RecordingComponent("child", journal));
            engine.AddRoot(parent);
        });

        // Building the host creates and enables the scene without a step. Creation is finished for
        // the whole tree before the first enable, so the parent can rely on its child having been
        // created when OnEnabled runs.
        Assert.Equal(new[] { "parent created", "child created", "parent enabled", "child enabled" }, journal);

        journal.Clear();
        // A frame of 0.02 s has room for one physics step, which runs before the frame update.
        host.Step(1, 0.02f);
        Assert.Equal(
            new[] { "parent started", "child started", "parent physics", "child physics", "parent frame", "child frame" },
            journal);
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_at_its_end_and_is_first_updated_in_the_next()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(engine =>
        {
            var spawner = new SceneObject("Spawner");
            // The spawner's own frames stay unrecorded to keep the journal to the spawned calls.
            // AddRoot runs before Add, so the component joins an object that is already live and
            // is created and enabled in mid-frame.
            spawner.Add(new RecordingComponent("spawner", journal)
            {
                RecordFrames = false,
                OnFirstFrame = self => self.Engine.AddRoot(new SceneObject("Spawned"))
                    .Add(new RecordingComponent("spawned", journal)),
            });
            engine.AddRoot(spawner);
        });
        journal.Clear();

        host.Step(1, 0.02f);
        Assert.Equal(new[] { "spawner started", "spawned created", "spawned enabled", "spawned started" }, journal);

        journal.Clear();
        host.Step(1, 0.02f);
        Assert.Equal(new[] { "spawned physics", "spawned frame" }, journal);
    }

    [Fact]
    public void Hiding_disables_showing_enables_and_removal_happens_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        SceneObject target = null!;
        var host = TestScenes.Host(engine =>
        {
            target = new SceneObject("Target");
            target.Add(new RecordingComponent("target", journal) { RecordFrames = false });
            engine.AddRoot(target);
        });
        host.Step();
        journal.Clear();

        // Hiding and showing within one frame do not cancel out: the component hears both. Destroy
        // only requests the removal, so the object can still be found until the step, which
        // disables it before removing it.
        target.SetActive(false);
        target.SetActive(true);
        target.Destroy();
        Assert.False(target.IsDestroyed);
        Assert.NotNull(host.Engine.Find("/Target"));

        host.Step();
        Assert.Equal(new[] { "target disabled", "target enabled", "target disabled", "target removed" }, journal);
        Assert.True(target.IsDestroyed);
        Assert.Null(host.Engine.Find("/Target"));
    }

    [Fact]
    public void App_pause_and_resume_reach_enabled_components_only()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(engine =>
        {
            engine.AddRoot(new SceneObject("Shown")).Add(new RecordingComponent("shown", journal) { RecordFrames = false });
            var hidden = new SceneObject("Hidden");
            // Hidden before its component is added, so that component is not enabled when the app
            // pauses.
            hidden.SetActive(false);
            hidden.Add(new RecordingComponent("hidden", journal) { RecordFrames = false });
            engine.AddRoot(hidden);
        });
        journal.Clear();

        host.PauseApp();
        host.ResumeApp();

        Assert.Equal(new[] { "shown paused", "shown resumed" }, journal);
    }

    /// <summary>Notes where its object stands when it is created and enabled.</summary>
    private sealed class PositionProbe : Component
    {
        public List<Vector2> Seen { get; } = new();

        protected override void OnCreated() => Seen.Add(Object.WorldPosition);

        protected override void OnEnabled() => Seen.Add(Object.WorldPosition);
    }

    [Theory]
    [InlineData("no parent")]
    [InlineData("moved and scaled world parent")]
    [InlineData("canvas parent")]
    public void An_instantiated_object_is_at_its_world_position_from_its_creation_on(string parent)
    {
        PositionProbe probe = null!;
        var at = new Vector2(1.5f, -2f);
        var host = TestScenes.Host(_ => { });
        var engine = host.Engine;
        var parentObject = parent switch
        {
            "no parent" => null,
            "canvas parent" => engine.AddRoot(SceneObject.CreateCanvas("Canvas")),
            _ => engine.AddRoot(new SceneObject("Parent") { LocalPosition = new Vector2(4, 1), LocalScale = new Vector2(2, 2) }),
        };

        // The factory's (9, 9) has to give way to the requested world position before OnCreated
        // runs. Under the parent at (4, 1) with scale 2, the point (1.5, -2) means a local
        // position of ((1.5 - 4) / 2, (-2 - 1) / 2) = (-1.25, -1.5).
        var made = engine.Instantiate(
            () =>
            {
                var o = new SceneObject("Made") { LocalPosition = new Vector2(9, 9) };
                probe = o.Add(new PositionProbe());
                return o;
            },
            parentObject,
            at);

        // Two entries prove that both callbacks ran; the final position joins them as a third
        // sample. The tolerance allows for rounding on the way into the parent's space and back.
        Assert.Equal(2, probe.Seen.Count);
        Assert.All(probe.Seen.Append(made.WorldPosition), p => Assert.True(Vector2.Distance(p, at) < 1e-4f, $"{parent}: {p}"));
    }
}
