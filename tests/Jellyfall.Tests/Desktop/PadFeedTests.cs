/*
 * Feeds hand-built GamePadState values to a PadFeed and checks which GameKeys reach a listener in
 * a headless scene. Each call of Feed stands for one polled frame: it delivers the state and steps
 * the host, while the PadFeed remembers what was held before. Scene has nothing to focus, so
 * presses arrive as play keys unless a test adds a button through its callback. PadStyles is
 * checked separately, from names and guids alone.
 */
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Tests.Desktop;

/// <summary>The pads as the window polls them: edges, the stick and triggers, repeats, coming and going.</summary>
public sealed class PadFeedTests
{
    /// <summary>
    /// Passed as the time since the last poll; the repeat of a held direction is timed by adding
    /// these up.
    /// </summary>
    private const double FRAME = 1 / 60.0;

    /// <summary>Hears the keys a pad's presses come to, in a scene with nothing to focus (so the play roles).</summary>
    private sealed class Listener : Component, IKeyHandler
    {
        public List<GameKey> Heard { get; } = [];

        public void OnKeyPressed(GameKey key) => Heard.Add(key);
    }

    private static (Platform.Headless.HeadlessHost Host, Listener Listener) Scene(Action<Platform.GameEngine>? more = null)
    {
        var listener = new Listener();
        var scenes = new SceneRegistry();
        scenes.Register("Pads", 0, engine =>
        {
            engine.AddRoot(new SceneObject("Listener")).Add(listener);
            more?.Invoke(engine);
        });
        var host = new Platform.Headless.HeadlessHost(scenes);
        host.Load("Pads");
        // One step before any input, so the scene is already running when the first press arrives.
        host.Step();
        return (host, listener);
    }

    /// <summary>
    /// Called without arguments it gives a connected pad with nothing pressed, which is how tests
    /// let go of everything. GamePadState.Default is a pad that is not connected.
    /// </summary>
    private static GamePadState Pad(Vector2 stick = default, float leftTrigger = 0, params Buttons[] buttons) =>
        new(stick, Vector2.Zero, leftTrigger, 0, buttons);

    private static void Feed(PadFeed feed, Platform.Headless.HeadlessHost host, GamePadState state, bool active = true, int pad = 0, InputDevice style = InputDevice.XboxPad)
    {
        feed.Deliver(pad, state, active, FRAME, host.Engine.Input, () => style);
        host.Step();
    }

    [Fact]
    public void A_button_counts_once_when_it_goes_down_and_the_stick_and_trigger_count_past_half_way()
    {
        var (host, listener) = Scene();
        var feed = new PadFeed();
        Feed(feed, host, Pad(buttons: Buttons.A));
        Feed(feed, host, Pad(buttons: Buttons.A));
        Feed(feed, host, Pad());
        Feed(feed, host, Pad(buttons: [Buttons.A, Buttons.LeftShoulder]));
        Feed(feed, host, Pad(leftTrigger: 0.4f));
        Feed(feed, host, Pad(leftTrigger: 0.9f));
        Feed(feed, host, Pad(stick: new Vector2(0.2f, 0.3f), leftTrigger: 0.9f));

        // A gives Slot3 once for its two held frames. After the release, A and the left shoulder
        // together give Slot3 and Slot1. The trigger gives nothing at 0.4 and Item1 at 0.9, and
        // the last frame adds nothing because the trigger is still held and the stick is short of
        // half way.
        Assert.Equal([GameKey.Slot3, GameKey.Slot3, GameKey.Slot1, GameKey.Item1], listener.Heard);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_delay_for_walking_a_menu()
    {
        // One button to focus: left has nowhere to go, so each press is the menu's previous entry.
        var (host, listener) = Scene(engine =>
        {
            var canvas = engine.AddRoot(SceneObject.CreateCanvas("Canvas"));
            var button = canvas.AddChild(new SceneObject("Button") { LocalPosition = new System.Numerics.Vector2(360, 640) });
            button.Add(new Platform.UI.Picture { RaycastTarget = true });
            button.Add(new Platform.UI.Button());
        });
        var feed = new PadFeed();
        // The extra half interval ends the hold midway between two repeats, so rounding to whole
        // frames cannot add or lose one.
        var seconds = PadFeed.REPEAT_DELAY + 2.5 * PadFeed.REPEAT_EVERY;
        for (var t = 0.0; t < seconds; t += FRAME)
        {
            Feed(feed, host, Pad(stick: new Vector2(-0.9f, 0)));
        }

        // Centring the stick ends the repeat, so the next push counts at once instead of waiting
        // for the delay.
        Feed(feed, host, Pad());
        Feed(feed, host, Pad(stick: new Vector2(-0.9f, 0)));

        // The first press, one at the delay, one each repeat after it, and a fresh press.
        Assert.Equal(Enumerable.Repeat(GameKey.Previous, 5), listener.Heard);
    }

    [Fact]
    public void A_pad_that_goes_mid_play_pauses_and_one_held_while_the_window_was_away_counts_only_once_let_go()
    {
        var (host, listener) = Scene();
        var feed = new PadFeed();
        var asked = 0;
        feed.Deliver(1, Pad(buttons: Buttons.B), false, FRAME, host.Engine.Input, () => { asked++; return InputDevice.PlayStationPad; });
        // The window is active again but B has been down since before, so it must not count as a
        // new press.
        feed.Deliver(1, Pad(buttons: Buttons.B), true, FRAME, host.Engine.Input, () => { asked++; return InputDevice.PlayStationPad; });
        host.Step();
        Assert.Empty(listener.Heard);

        Feed(feed, host, Pad(), pad: 1);
        Feed(feed, host, Pad(buttons: Buttons.B), pad: 1);
        Assert.Equal([GameKey.Slot4], listener.Heard);
        // Feed offers XboxPad as the style, so this result shows that the answer given at the
        // pad's first deliveries is kept and not asked for again.
        Assert.Equal(InputDevice.PlayStationPad, host.Engine.Input.LastDevice);
        Assert.Equal(1, asked);

        Feed(feed, host, GamePadState.Default, pad: 1);
        // A second frame without the pad must not pause again.
        Feed(feed, host, GamePadState.Default, pad: 1);
        Assert.Equal([GameKey.Slot4, GameKey.Pause], listener.Heard);
    }

    /// <summary>
    /// "Wireless Controller" names no maker, so its guid has to decide, while "Sony DualSense" has
    /// an empty guid and is known by name. With neither, the style falls back to XboxPad.
    /// </summary>
    [Theory]
    [InlineData("PS4 Controller", "030000004c050000cc09000011010000", InputDevice.PlayStationPad)]
    [InlineData("Wireless Controller", "050000004c050000e60c000000010000", InputDevice.PlayStationPad)]
    [InlineData("Sony DualSense", "", InputDevice.PlayStationPad)]
    [InlineData("Xbox Series X Controller", "030000005e040000130b000011050000", InputDevice.XboxPad)]
    [InlineData("Steam Deck", "03000000de2800000512000011010000", InputDevice.XboxPad)]
    [InlineData(null, null, InputDevice.XboxPad)]
    public void A_sony_pad_by_name_or_vendor_shows_playstation_shapes_and_every_other_xbox_letters(string? name, string? guid, InputDevice style) =>
        Assert.Equal(style, PadStyles.Of(name, guid));
}
