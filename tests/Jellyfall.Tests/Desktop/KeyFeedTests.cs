/*
 * Checks the way from window key events to the game keys a scene hears. KeyDown and KeyUp collect
 * events between frames, Deliver hands them to the engine's input, and the host's next Step passes
 * them to the Listener, so a test must call them in that order. Deliver's return value tells
 * whether the display mode should switch. The feed also remembers which keys are held, which is
 * how it tells a repeat from a new press.
 */
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Tests.Desktop;

public sealed class KeyFeedTests
{
    /// <summary>Hears the keys a frame delivers.</summary>
    private sealed class Listener : Component, IKeyHandler
    {
        /// <summary>
        /// Keeps the order of arrival and any duplicates, so an unwanted repeat shows up as an
        /// extra entry.
        /// </summary>
        public List<GameKey> Heard { get; } = [];

        public void OnKeyPressed(GameKey key) => Heard.Add(key);
    }

    private static (Platform.Headless.HeadlessHost Host, Listener Listener) Scene()
    {
        var listener = new Listener();
        var scenes = new SceneRegistry();
        scenes.Register("Keys", 0, engine => engine.AddRoot(new SceneObject("Listener")).Add(listener));
        var host = new Platform.Headless.HeadlessHost(scenes);
        host.Load("Keys");
        // One step runs before any key is fed, so the scene is already going when the test begins.
        host.Step();
        return (host, listener);
    }

    [Fact]
    public void Taps_between_two_frames_all_arrive_in_order_and_a_held_key_repeats_nothing()
    {
        var (host, listener) = Scene();
        var feed = new KeyFeed();
        // A has no meaning by default and leaves no entry, while P and Space both give Pause.
        // Seven taps and the held D2 therefore make seven entries.
        foreach (var key in new[] { Keys.D3, Keys.NumPad1, Keys.D5, Keys.P, Keys.Space, Keys.Enter, Keys.A })
        {
            feed.KeyDown(key);
            feed.KeyUp(key);
        }

        feed.KeyDown(Keys.D2);
        feed.KeyDown(Keys.D2); // the key's repeat
        // False because F11 was not pressed; the game keys are handed over all the same.
        Assert.False(feed.Deliver(windowActive: true, host.Engine.Input));
        host.Step();

        Assert.Equal([GameKey.Slot3, GameKey.Slot1, GameKey.Slot5, GameKey.Pause, GameKey.Pause, GameKey.Confirm, GameKey.Slot2], listener.Heard);
    }

    [Fact]
    public void Escape_is_the_back_key_and_each_tap_of_f11_switches_the_display_mode()
    {
        var (host, _) = Scene();
        var feed = new KeyFeed();
        feed.KeyDown(Keys.F11);
        feed.KeyUp(Keys.F11);
        feed.KeyDown(Keys.Escape);
        Assert.True(feed.Deliver(windowActive: true, host.Engine.Input));
        host.Step();
        Assert.True(host.Engine.Input.BackPressed);

        // This release has no open press and counts for nothing. The two presses after it cancel
        // out, so the answer is false.
        feed.KeyUp(Keys.F11);
        feed.KeyDown(Keys.F11);
        feed.KeyUp(Keys.F11);
        feed.KeyDown(Keys.F11);
        Assert.False(feed.Deliver(windowActive: true, host.Engine.Input)); // two taps between frames: back where it was
    }

    [Fact]
    public void Keys_of_an_inactive_window_are_dropped_and_a_key_held_when_focus_went_counts_again()
    {
        var (host, listener) = Scene();
        var feed = new KeyFeed();
        feed.KeyDown(Keys.D1);
        feed.KeyDown(Keys.F11);
        // Delivering to an inactive window drops the waiting keys and the F11 switch, and also
        // forgets that D1 is held.
        Assert.False(feed.Deliver(windowActive: false, host.Engine.Input));
        host.Step();
        Assert.Empty(listener.Heard);

        // No KeyUp came for D1. If it were still taken as held, this press would pass for a repeat
        // and be lost.
        feed.KeyDown(Keys.D1); // its release happened in another window
        feed.Deliver(windowActive: true, host.Engine.Input);
        host.Step();
        Assert.Equal([GameKey.Slot1], listener.Heard);
    }

    [Fact]
    public void Arrows_and_tab_move_the_focus_and_with_no_control_to_focus_left_right_and_space_keep_their_menu_and_play_meaning()
    {
        var (host, listener) = Scene();
        var feed = new KeyFeed();
        foreach (var key in new[] { Keys.Up, Keys.Down, Keys.Left, Keys.Right, Keys.Tab, Keys.Space })
        {
            feed.KeyDown(key);
            feed.KeyUp(key);
        }

        // Shift gives no key of its own but turns the Tab after it into FocusPrevious, so it has
        // to go down first and stay down.
        feed.KeyDown(Keys.LeftShift);
        feed.KeyDown(Keys.Tab);
        feed.Deliver(windowActive: true, host.Engine.Input);
        host.Step();

        Assert.Equal([GameKey.FocusUp, GameKey.FocusDown, GameKey.Previous, GameKey.Next, GameKey.FocusNext, GameKey.Pause, GameKey.FocusPrevious], listener.Heard);
    }

    [Fact]
    public void The_play_keys_follow_the_bindings_and_the_keypad_stays_on_the_boxes()
    {
        var (host, listener) = Scene();
        var bindings = host.Engine.Input.Bindings;
        // Moves Slot1 from the digit 1 to A. D1 then gives nothing, while NumPad1 still gives
        // Slot1, so six taps make five entries.
        Assert.True(bindings.TryBindKey(GameKey.Slot1, "A", out _));
        var feed = new KeyFeed();
        foreach (var key in new[] { Keys.A, Keys.D1, Keys.NumPad1, Keys.Q, Keys.W, Keys.P })
        {
            feed.KeyDown(key);
            feed.KeyUp(key);
        }

        feed.Deliver(windowActive: true, host.Engine.Input);
        host.Step();

        Assert.Equal([GameKey.Slot1, GameKey.Slot1, GameKey.Item1, GameKey.Item2, GameKey.Pause], listener.Heard);
    }
}
