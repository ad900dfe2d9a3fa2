using System.Numerics;
using Jellyfall.Platform.Physics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

public class TriggerTests
{
    private static (Jellyfall.Platform.Headless.HeadlessHost Host, SceneObject Mover, List<string> Journal) Scene(
        TriggerShape zoneShape = TriggerShape.Box)
    {
        var journal = new List<string>();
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
        mover.SetActive(false);
        mover.LocalPosition = Vector2.Zero;
        host.Step(3, 0.02f);
        Assert.Empty(journal);

        mover.SetActive(true);
        host.Step(1, 0.02f);
        mover.SetActive(false);
        host.Step(3, 0.02f);
        Assert.Equal(new[] { "zone met Mover" }, journal);
    }

    [Fact]
    public void No_physics_step_runs_and_nothing_meets_while_time_is_stopped()
    {
        var (host, mover, journal) = Scene();
        host.Engine.Clock.TimeScale = 0;
        mover.LocalPosition = Vector2.Zero;
        host.Step(10, 0.02f);
        Assert.Empty(journal);

        host.Engine.Clock.TimeScale = 1;
        host.Step(1, 0.02f);
        Assert.Equal(new[] { "zone met Mover" }, journal);
    }
}
