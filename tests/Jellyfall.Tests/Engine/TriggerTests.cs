/*
 * Checks when the engine tells components that trigger areas meet and part, by stepping a headless
 * host by hand and comparing a journal of strings with the exact entries expected. Scenes are
 * built and loaded through TestScenes.Host; a test then moves or hides objects between steps, so
 * what it changes takes effect in the next step. The journal is filled by RecordingComponent, or
 * by AreaLog where it matters which area of an object was touched. HideOn and SpawnOnPhysicsStep
 * change the scene from inside callbacks, while a step is still under way.
 */
using System.Numerics;
using Jellyfall.Platform.Physics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

public class TriggerTests
{
    /// <summary>
    /// Puts a zone at the origin and a mover three units above it, out of reach of each other, and
    /// hands back what a test needs to move one and read the other's journal.
    /// </summary>
    private static (Jellyfall.Platform.Headless.HeadlessHost Host, SceneObject Mover, List<string> Journal) Scene(
        TriggerShape zoneShape = TriggerShape.Box)
    {
        var journal = new List<string>();
        // Filled in by the builder, which Host runs while loading the scene, so it is set by the
        // time Host returns.
        SceneObject mover = null!;
        var host = TestScenes.Host(engine =>
        {
            var zone = new SceneObject("Zone");
            zone.Add(new TriggerArea { Shape = zoneShape, Size = new Vector2(2, 1), Radius = 0.5f });
            zone.Add(new RecordingComponent("zone", journal) { RecordFrames = false });
            engine.AddRoot(zone);
            mover = new SceneObject("Mover") { LocalPosition = new Vector2(0, 3) };
            mover.Add(new TriggerArea { Radius = 0.25f });
            engine.AddRoot(mover);
        });
        // The first step lets both objects start; clearing the journal after it drops those
        // entries, so a test reads just what it caused itself.
        host.Step();
        journal.Clear();
        return (host, mover, journal);
    }

    [Theory]
    [InlineData(TriggerShape.Box)]
    [InlineData(TriggerShape.Circle)]
    public void Passing_through_gives_met_once_and_left_once(TriggerShape shape)
    {
        var (host, mover, journal) = Scene(shape);
        // About sixty moves of 0.1 take the mover from 3 to nearly -3. With the circle, contact
        // begins when the centres are 0.5 + 0.25 = 0.75 apart and lasts for many steps, so a
        // notification repeated per step would show in the journal.
        for (var y = 3f; y > -3f; y -= 0.1f)
        {
            mover.LocalPosition = new Vector2(0, y);
            host.Step(1, 0.02f);
        }

        Assert.Equal(new[] { "zone met Mover", "zone left Mover" }, journal);
    }

    [Fact]
    public void Hidden_objects_take_no_part_and_leave_silently()
    {
        var (host, mover, journal) = Scene();
        // Hidden before it is moved, so no step finds an active mover on the zone.
        mover.SetActive(false);
        mover.LocalPosition = Vector2.Zero;
        host.Step(3, 0.02f);
        Assert.Empty(journal);

        mover.SetActive(true);
        host.Step(1, 0.02f);
        // The two are in contact at this moment, yet the expected journal still ends with the met
        // entry: hiding ends a contact without a left notification.
        mover.SetActive(false);
        host.Step(3, 0.02f);
        Assert.Equal(new[] { "zone met Mover" }, journal);
    }

    [Fact]
    public void No_physics_step_runs_and_nothing_meets_while_time_is_stopped()
    {
        var (host, mover, journal) = Scene();
        host.Engine.Clock.TimeScale = 0;
        // The mover already stands on the zone while time is stopped. The contact is not lost: the
        // single step after TimeScale returns to 1 reports it.
        mover.LocalPosition = Vector2.Zero;
        host.Step(10, 0.02f);
        Assert.Empty(journal);

        host.Engine.Clock.TimeScale = 1;
        host.Step(1, 0.02f);
        Assert.Equal(new[] { "zone met Mover" }, journal);
    }

    /// <summary>
    /// The first string serves only as the failure message; the others become HideOn.When and the
    /// key of HideOn.Target. The rows hide the area being met, the area being left, and one that
    /// touches nothing.
    /// </summary>
    public static TheoryData<string, string, string> HidingInHandlers => new()
    {
        // case, the notification whose handler hides an object, the object it hides
        { "met handler hides the other area", "met", "Arriving" },
        { "left handler hides it", "left", "Leaving" },
        { "met handler hides an unrelated area", "met", "Bystander" },
    };

    [Theory]
    [MemberData(nameof(HidingInHandlers))]
    public void Hiding_an_area_in_a_handler_keeps_the_step_s_other_notifications(string @case, string when, string hidden)
    {
        var journal = new List<string>();
        var objects = new Dictionary<string, SceneObject>();
        var host = TestScenes.Host(engine =>
        {
            var zone = engine.AddRoot(new SceneObject("Zone"));
            zone.Add(new TriggerArea { Shape = TriggerShape.Box, Size = new Vector2(2, 1) });
            zone.Add(new RecordingComponent("zone", journal) { RecordFrames = false });
            objects["Zone"] = zone;
            foreach (var (name, y) in new[] { ("Arriving", 3f), ("Leaving", 0f), ("Bystander", 0f) })
            {
                // Arriving begins above the zone, Leaving on it and Bystander ten units to the
                // side, so the first step brings only Leaving into contact.
                var o = engine.AddRoot(new SceneObject(name) { LocalPosition = new Vector2(name == "Bystander" ? 10 : 0, y) });
                o.Add(new TriggerArea { Radius = 0.25f });
                objects[name] = o;
            }
        });
        host.Step(1, 0.02f);
        journal.Clear();
        // Added after the first step because the zone meets Leaving in that step: a handler
        // waiting for "met" would otherwise hide its target during the setup.
        objects["Zone"].Add(new HideOn { When = when, Target = objects[hidden] });

        // In one step one area comes in while another goes out.
        objects["Arriving"].LocalPosition = Vector2.Zero;
        objects["Leaving"].LocalPosition = new Vector2(0, 3);
        host.Step(3, 0.02f);

        Assert.False(objects[hidden].ActiveSelf, @case);
        // The same two entries are due whichever object was hidden, met before left, and the extra
        // steps must add nothing.
        Assert.Equal(new[] { "zone met Arriving", "zone left Leaving" }, journal);
    }

    [Fact]
    public void Each_of_two_areas_on_one_object_meets_and_leaves_on_its_own()
    {
        var journal = new List<string>();
        SceneObject mover = null!;
        var host = TestScenes.Host(engine =>
        {
            // Two boxes side by side that overlap in the middle.
            var zone = engine.AddRoot(new SceneObject("Zone"));
            zone.Add(new TriggerArea { Shape = TriggerShape.Box, Size = new Vector2(1.5f, 1), Offset = new Vector2(-0.5f, 0) });
            zone.Add(new TriggerArea { Shape = TriggerShape.Box, Size = new Vector2(1.5f, 1), Offset = new Vector2(0.5f, 0) });
            mover = engine.AddRoot(new SceneObject("Mover") { LocalPosition = new Vector2(-3, 0) });
            mover.Add(new TriggerArea { Radius = 0.1f });
            mover.Add(new AreaLog { Journal = journal });
        });

        // The mover crosses from left to right, so it enters and leaves the west box first. In the
        // overlap it touches both boxes, which must count as two contacts although they belong to
        // one object.
        for (var x = -3f; x < 3f; x += 0.1f)
        {
            mover.LocalPosition = new Vector2(x, 0);
            host.Step(1, 0.02f);
        }

        Assert.Equal(new[] { "met Zone west", "met Zone east", "left Zone west", "left Zone east" }, journal);
    }

    [Fact]
    public void An_object_made_in_a_physics_callback_starts_before_it_hears_of_a_trigger()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(engine =>
        {
            engine.AddRoot(new SceneObject("Zone")).Add(new TriggerArea { Radius = 1 });
            engine.AddRoot(new SceneObject("Spawner")).Add(new SpawnOnPhysicsStep
            {
                Spawn = () =>
                {
                    // Made keeps the default position, the same as the zone's, so it overlaps the
                    // zone from the moment it exists.
                    var made = new SceneObject("Made");
                    made.Add(new TriggerArea { Radius = 0.5f });
                    made.Add(new RecordingComponent("made", journal) { RecordFrames = false });
                    return made;
                },
            });
        });

        host.Step(1, 0.02f);

        // A single step must hold the whole sequence, with the start ahead of the first trigger
        // notification.
        Assert.Equal(new[] { "made created", "made enabled", "made started", "made met Zone" }, journal);
    }

    /// <summary>Writes met and left with the other area's object and side, to tell two areas of one object apart.</summary>
    private sealed class AreaLog : Component
    {
        public List<string> Journal { get; init; } = null!;

        protected override void OnTriggerMet(TriggerArea other) => Journal.Add("met " + Name(other));

        protected override void OnTriggerLeft(TriggerArea other) => Journal.Add("left " + Name(other));

        /// <summary>
        /// Only the sign of the offset is read, so an area with no horizontal offset would be named
        /// east.
        /// </summary>
        private static string Name(TriggerArea area) => area.Object.Name + (area.Offset.X < 0 ? " west" : " east");
    }

    /// <summary>Adds a root object from its first physics callback.</summary>
    private sealed class SpawnOnPhysicsStep : Component
    {
        public Func<SceneObject>? Spawn { get; set; }

        protected override void OnPhysicsStep()
        {
            // Cleared before the call, so later physics steps find null and the object is made
            // once.
            var spawn = Spawn;
            Spawn = null;
            if (spawn is not null)
            {
                Engine.AddRoot(spawn());
            }
        }
    }

    /// <summary>Hides an object from inside its met or left handler.</summary>
    private sealed class HideOn : Component
    {
        public string When { get; init; } = "";

        public SceneObject Target { get; init; } = null!;

        protected override void OnTriggerMet(TriggerArea other) => HideIf("met");

        protected override void OnTriggerLeft(TriggerArea other) => HideIf("left");

        /// <summary>
        /// Runs within the zone's own notification, so the target turns inactive while the step's
        /// other notifications may still be due.
        /// </summary>
        private void HideIf(string kind)
        {
            if (kind == When)
            {
                Target.SetActive(false);
            }
        }
    }
}
