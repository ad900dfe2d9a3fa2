/*
 * Checks which widget a pointer gesture reaches and when it counts as a button press. The helper
 * stacks two buttons of equal size at one spot and counts presses by name; the tests then hide,
 * disable, miss or cancel and read the counts. A name enters the dictionary only with its first
 * press, so comparing whole dictionaries also shows that the other button got nothing.
 */
using System.Numerics;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Engine;

public class PointerTests
{
    private static (Jellyfall.Platform.Headless.HeadlessHost Host, Dictionary<string, int> Presses, Dictionary<string, SceneObject> Objects) Scene()
    {
        var presses = new Dictionary<string, int>();
        var objects = new Dictionary<string, SceneObject>();
        var host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            // Over is added last and so lies on top. Both buttons cover x 260 to 460 and y 540 to
            // 740.
            foreach (var name in new[] { "Under", "Over" })
            {
                var o = canvas.AddChild(new SceneObject(name) { LocalPosition = new Vector2(360, 640) });
                o.Add(new Picture { Size = new Vector2(200, 200) });
                o.Add(new Button()).OnPress(() => presses[name] = presses.GetValueOrDefault(name) + 1);
                objects[name] = o;
            }

            engine.AddRoot(canvas);
        });
        return (host, presses, objects);
    }

    [Fact]
    public void A_touch_goes_to_the_topmost_shown_widget_only()
    {
        var (host, presses, objects) = Scene();
        host.Tap(new Vector2(360, 640));
        Assert.Equal(new Dictionary<string, int> { ["Over"] = 1 }, presses);

        objects["Over"].SetActive(false);
        host.Tap(new Vector2(360, 640));
        Assert.Equal(new Dictionary<string, int> { ["Over"] = 1, ["Under"] = 1 }, presses);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_presses_and_still_covers_what_is_under_it()
    {
        var (host, presses, objects) = Scene();
        objects["Over"].RequireComponent<Button>().Interactable = false;
        host.Tap(new Vector2(360, 640));
        // Empty rules out both buttons: Over must not fire, and the touch must not fall through to
        // Under.
        Assert.Empty(presses);
    }

    /// <summary>
    /// The point x = 600 lies past the right edge at 460, and (100, 100) lies outside on both axes,
    /// so those gestures have only one end on the button.
    /// </summary>
    [Theory]
    [InlineData(360, 640, 360, 640, 1)] // down and up on it
    [InlineData(360, 640, 600, 640, 0)] // slid off before release
    [InlineData(100, 100, 360, 640, 0)] // went down elsewhere
    public void A_press_counts_when_the_pointer_goes_down_and_up_on_the_button(float downX, float downY, float upX, float upY, int expected)
    {
        var (host, presses, _) = Scene();
        host.Press(new Vector2(downX, downY));
        host.Release(new Vector2(upX, upY));
        Assert.Equal(expected, presses.GetValueOrDefault("Over"));
    }

    [Fact]
    public void A_cancelled_gesture_presses_nothing_and_lets_the_button_go()
    {
        var (host, presses, objects) = Scene();
        host.Press(new Vector2(360, 640));
        Assert.True(objects["Over"].RequireComponent<Button>().IsHeld);

        // The cancel is handed to the input directly, so a step is needed before the button hears
        // of it. The release after it then has no press left to complete.
        host.Engine.Input.PointerCancel(new Vector2(360, 640));
        host.Step();
        host.Release(new Vector2(360, 640));

        Assert.Empty(presses);
        Assert.False(objects["Over"].RequireComponent<Button>().IsHeld);
    }
}
