/*
 * Checks that PointerFeed turns mouse input in window pixels into button presses in a headless
 * scene. Input arrives in two ways: Feed takes single mouse events, several of which may fall
 * between two frames, and Poll takes the mouse state once per frame. Both go through the letterbox
 * into the engine's input, and the button reacts when the host steps. ButtonScene builds the scene
 * and hands back a counter that the tests compare with the expected presses.
 */
using System.Numerics;
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Tests.Desktop;

public sealed class PointerFeedTests
{
    // A 1920 x 1080 window: the canvas is 608 x 1080 at x 656; the button fills the canvas's top half.
    private static readonly Letterbox Box = Letterbox.Fit(1920, 1080);

    /// <summary>
    /// One poll per frame. Window y 200 lies on the button, which ends at y 540, and x 100 lies on
    /// the left bar. In the last row the inactive poll drops the press although the mouse button is
    /// still held, so the later release counts for nothing.
    /// </summary>
    public static TheoryData<(int X, int Y, bool Down, bool Active)[], int> Gestures => new()
    {
        { [(900, 200, false, true), (900, 200, true, true), (900, 210, false, true)], 1 },
        { [(900, 200, true, true), (900, 200, true, true), (900, 200, false, true)], 1 }, // held from the first poll
        { [(100, 200, false, true), (100, 200, true, true), (900, 200, true, true), (900, 200, false, true)], 0 }, // went down on a bar
        { [(900, 200, false, true), (900, 200, true, true), (900, 900, false, true)], 0 }, // released off the button
        { [(900, 200, false, false), (900, 200, true, false), (900, 200, false, false)], 0 }, // window not active
        { [(900, 200, false, true), (900, 200, true, true), (900, 200, true, false), (900, 200, false, true)], 0 }, // focus lost mid-press
    };

    /// <summary>
    /// The events of a row all arrive before a single step, so a press and its release in the same
    /// frame must both survive, and two clicks must not fold into one.
    /// </summary>
    public static TheoryData<(PointerAction Action, int X, int Y)[], int> OneFrame => new()
    {
        { [(PointerAction.Down, 900, 200), (PointerAction.Up, 900, 200)], 1 }, // a click shorter than a frame
        { [(PointerAction.Down, 900, 200), (PointerAction.Up, 900, 200), (PointerAction.Down, 901, 200), (PointerAction.Up, 901, 200)], 2 },
        { [(PointerAction.Down, 900, 200), (PointerAction.Move, 900, 900), (PointerAction.Up, 900, 900)], 0 }, // slid off
        { [(PointerAction.Down, 100, 200), (PointerAction.Up, 900, 200)], 0 }, // went down on a bar
        { [(PointerAction.Up, 900, 200)], 0 }, // a release without its press
    };

    [Theory]
    [MemberData(nameof(OneFrame))]
    public void Every_click_between_two_frames_is_a_press_in_order((PointerAction Action, int X, int Y)[] events, int presses)
    {
        var (host, pressed) = ButtonScene();
        var feed = new PointerFeed();

        foreach (var (action, x, y) in events)
        {
            feed.Feed(new MouseEvent(action, x, y), Box, host.Engine.Input);
        }

        // Stepped once, after all the events; a step inside the loop would no longer test clicks
        // shorter than a frame.
        host.Step();
        Assert.Equal(presses, pressed());
    }

    [Fact]
    public void Focus_lost_mid_click_cancels_it()
    {
        var (host, pressed) = ButtonScene();
        var feed = new PointerFeed();
        feed.Feed(new MouseEvent(PointerAction.Down, 900, 200), Box, host.Engine.Input);
        // Without this call the same Down and Up would give one press, as in the first row of
        // OneFrame.
        feed.FocusLost(host.Engine.Input);
        feed.Feed(new MouseEvent(PointerAction.Up, 900, 200), Box, host.Engine.Input);
        host.Step();

        Assert.Equal(0, pressed());
    }

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Mouse_polls_become_presses_only_for_a_click_that_starts_and_ends_on_the_button(
        (int X, int Y, bool Down, bool Active)[] polls, int presses)
    {
        var (host, pressed) = ButtonScene();
        var feed = new PointerFeed();

        foreach (var (x, y, down, active) in polls)
        {
            var button = down ? ButtonState.Pressed : ButtonState.Released;
            // The first button argument is the left one; the other four stay released.
            feed.Poll(new MouseState(x, y, 0, button, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released), active, Box, host.Engine.Input);
            host.Step();
        }

        Assert.Equal(presses, pressed());
    }

    /// <summary>
    /// The count is returned as a function because presses happen after this method has returned; a
    /// plain int would stay at 0.
    /// </summary>
    private static (HeadlessHost Host, Func<int> Presses) ButtonScene()
    {
        var scenes = new SceneRegistry();
        var pressed = 0;
        scenes.Register("Buttons", 0, engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            // Centred at (360, 320) and 720 x 640 in size, it spans the full canvas width and y 0
            // to 640.
            var button = canvas.AddChild(new SceneObject("Button") { LocalPosition = new Vector2(360, 320) });
            button.Add(new Picture { Size = new Vector2(720, 640) });
            button.Add(new Button()).OnPress(() => pressed++);
            engine.AddRoot(canvas);
        });
        var host = new HeadlessHost(scenes);
        host.Load("Buttons");
        return (host, () => pressed);
    }
}
