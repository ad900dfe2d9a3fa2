/*
 * Checks that key and pointer input waits for the next frame and reaches the scene's handlers in
 * the order it happened, and that Engine.Tap presses what lies at a point. The scene helper puts
 * two listeners side by side that write to one list, so the list gives the order across both
 * objects. A host step delivers the queued events, while Engine.Tap has done its work by the time
 * it returns.
 */
using System.Numerics;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Engine;

public sealed class KeyInputTests
{
    /// <summary>Writes every key press and pointer press it hears into one shared log.</summary>
    private sealed class Listener : Component, IKeyHandler, IPointerHandler
    {
        public List<string> Log = null!;

        public void OnKeyPressed(GameKey key) => Log.Add($"{Object.Name}:{key}");

        void IPointerHandler.OnPointerDown(PointerEvent e) => Log.Add($"{Object.Name}:down");

        void IPointerHandler.OnPointerUp(PointerEvent e) => Log.Add($"{Object.Name}:up");
    }

    private static (HeadlessHost Host, Dictionary<string, SceneObject> Objects, List<string> Log) Scene()
    {
        var log = new List<string>();
        var objects = new Dictionary<string, SceneObject>();
        var host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            // Centres 300 apart and pictures 100 wide make A span x 150 to 250 and B 450 to 550,
            // so a point hits one of them at most.
            foreach (var (name, x) in new[] { ("A", 200f), ("B", 500f) })
            {
                var o = canvas.AddChild(new SceneObject(name) { LocalPosition = new Vector2(x, 640) });
                o.Add(new Picture { Size = new Vector2(100, 100) });
                o.Add(new Listener { Log = log });
                objects[name] = o;
            }

            engine.AddRoot(canvas);
        });
        host.Step();
        return (host, objects, log);
    }

    [Fact]
    public void Keys_and_pointer_events_of_one_frame_are_heard_in_the_order_they_happened()
    {
        var (host, objects, log) = Scene();
        // A hidden object must hear no keys, so the log below holds entries of A alone.
        objects["B"].SetActive(false);
        var input = host.Engine.Input;
        input.KeyPressed(GameKey.Slot2);
        input.PointerDown(new Vector2(200, 640));
        input.PointerUp(new Vector2(200, 640));
        input.KeyPressed(GameKey.Slot2);
        input.KeyPressed(GameKey.Confirm);
        host.Step();

        Assert.Equal(["A:Slot2", "A:down", "A:up", "A:Slot2", "A:Confirm"], log);
        // The second step adds nothing, because the first one used up the queued events.
        host.Step();
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void A_tap_reaches_what_a_finger_there_would_and_leaves_the_gesture_in_progress_alone()
    {
        var (host, _, log) = Scene();
        host.Press(new Vector2(200, 640));
        // This tap makes its own down and up on B while A still holds the pressed pointer, so A
        // gets its up only with the release below.
        host.Engine.Tap(new Vector2(500, 640));
        host.Engine.Tap(new Vector2(650, 640)); // nothing there
        host.Release(new Vector2(200, 640));

        Assert.Equal(["A:down", "B:down", "B:up", "A:up"], log);
    }

    [Fact]
    public void A_tap_presses_a_button_as_a_click_does_and_not_one_that_is_covered()
    {
        var presses = new List<string>();
        var host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            foreach (var name in new[] { "Under", "Over" })
            {
                var o = canvas.AddChild(new SceneObject(name) { LocalPosition = new Vector2(360, 640) });
                // Over spans x 310 to 410 on top of Under, which spans 210 to 510. The tap at 360
                // therefore goes to Over, and the one at 480 passes it and hits Under.
                o.Add(new Picture { Size = new Vector2(name == "Over" ? 100 : 300, 100) });
                o.Add(new Button()).OnPress(() => presses.Add(name));
            }

            engine.AddRoot(canvas);
        });
        host.Engine.Tap(new Vector2(360, 640));
        host.Engine.Tap(new Vector2(480, 640));

        Assert.Equal(["Over", "Under"], presses);
    }
}
