/*
 * Sends keys, pad buttons and pointer moves to a headless scene and checks which control has the
 * focus, where the ring is and what was pressed. A fixture's buttons and its Listener share one
 * log: a button adds its name, the Listener adds "scene:" and the key. An entry therefore tells
 * whether a key pressed a control or went through to the scene, and under what meaning. Each test
 * builds its own Fixture, so focus and log never carry over.
 */
using System.Numerics;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Engine;

/// <summary>The keyboard and pad focus over a scene's buttons and its popups, with its ring.</summary>
public sealed class FocusTests
{
    /// <summary>Hears the keys that reach the scene's key handlers.</summary>
    private sealed class Listener : Component, IKeyHandler
    {
        /// <summary>
        /// Must be set when the component is made; the fixture passes its own list, which keeps
        /// both kinds of entry in one order.
        /// </summary>
        public List<string> Log = null!;

        public void OnKeyPressed(GameKey key) => Log.Add("scene:" + key);
    }

    /// <summary>
    /// Six buttons in two rows (A B C at y 400, D E F at y 800; E sits a little off its column) and a hidden popup
    /// with "Ok" (its main button) and "No"; the ring layer on top.
    /// </summary>
    public sealed class Fixture
    {
        public readonly List<string> Log = new();
        public readonly Dictionary<string, SceneObject> Objects = new();
        public readonly HeadlessHost Host;

        /// <summary>
        /// With exempt, the scene's own buttons take no focus, but the popup on the same canvas
        /// still does.
        /// </summary>
        public Fixture(bool exempt = false)
        {
            Host = TestScenes.Host(engine =>
            {
                var canvas = SceneObject.CreateCanvas("Canvas");
                canvas.Add(new Listener { Log = Log });
                if (exempt)
                {
                    canvas.Add(new FocusExempt());
                }

                Button(canvas, "A", new Vector2(150, 400));
                Button(canvas, "B", new Vector2(360, 400));
                Button(canvas, "C", new Vector2(570, 400));
                Button(canvas, "D", new Vector2(150, 800));
                // E is 30 right of B's column and 20 above its row, so moves must tolerate a small
                // offset. It is also the nearest to the middle (360, 640), about 143 away against
                // 240 for B.
                Button(canvas, "E", new Vector2(390, 780));
                Button(canvas, "F", new Vector2(570, 800));
                var popup = Objects["Popup"] = canvas.AddChild(new SceneObject("Popup") { LocalPosition = new Vector2(360, 640) });
                // The picture spans the whole canvas and takes raycasts, so an open popup covers
                // the scene's buttons.
                popup.Add(new Picture { Size = new Vector2(720, 1280), RaycastTarget = true });
                // Positions are relative to the popup, so Ok lies at (240, 740) and No at (480,
                // 740), side by side.
                popup.Add(new PopupKeys { Main = [Button(popup, "Ok", new Vector2(-120, 100))], Back = [Button(popup, "No", new Vector2(120, 100))] });
                popup.SetActive(false);
                engine.AddRoot(canvas);

                var rings = SceneObject.CreateCanvas("Rings", sortOrder: 100);
                var ring = rings.AddChild(new SceneObject("Ring"));
                // The ring is drawn on top, so it must not be a raycast target or it would cover
                // the very control it marks.
                rings.Add(new FocusRing { Ring = ring.Add(new Picture { RaycastTarget = false }), Margin = 10 });
                engine.AddRoot(rings);
            });
            Host.Step();
        }

        public string? Focused => Host.Engine.FocusedControl?.Name;

        public void Keys(params GameKey[] keys)
        {
            foreach (var key in keys)
            {
                // Each key gets a frame of its own, so the next one starts from the focus this one
                // left.
                Host.PressKey(key);
                Host.Step();
            }
        }

        private SceneObject Button(SceneObject parent, string name, Vector2 at)
        {
            // Tests look objects up by name here, so names must be unique or the later object
            // replaces the earlier.
            var o = Objects[name] = parent.AddChild(new SceneObject(name) { LocalPosition = at });
            o.Add(new Picture { Size = new Vector2(140, 90), RaycastTarget = true });
            o.Add(new Button()).OnPress(() => Log.Add(name));
            return o;
        }
    }

    public static TheoryData<GameKey[], string> Moves => new()
    {
        // The first key shows where the focus starts: the control nearest the middle.
        { [GameKey.FocusDown], "E" },
        { [GameKey.FocusDown, GameKey.FocusRight], "F" },
        { [GameKey.FocusDown, GameKey.FocusLeft], "D" },
        { [GameKey.FocusDown, GameKey.FocusUp], "B" },
        { [GameKey.FocusDown, GameKey.FocusUp, GameKey.FocusLeft, GameKey.FocusDown], "D" },
        { [GameKey.FocusDown, GameKey.FocusDown], "E" },
        { [GameKey.FocusDown, GameKey.FocusRight, GameKey.FocusRight], "F" },
        { [GameKey.FocusNext, GameKey.FocusNext], "F" },
        { [GameKey.FocusNext, GameKey.FocusNext, GameKey.FocusNext], "A" },
        { [GameKey.FocusNext, GameKey.FocusPrevious, GameKey.FocusPrevious], "C" },
    };

    /// <summary>
    /// Down, Up, Left, Down goes E, B, A, D, as the first key only shows the focus. Tab order
    /// wraps: E, F, A. Going back from E gives D, then C at the end of the row above.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_go_to_the_nearest_control_that_way_and_tab_walks_the_rows(GameKey[] keys, string focused)
    {
        var fixture = new Fixture();
        fixture.Keys(keys);

        Assert.Equal(focused, fixture.Focused);
    }

    [Fact]
    public void Left_and_right_at_a_rows_end_are_the_menus_previous_and_next_and_up_there_is_nothing()
    {
        var fixture = new Fixture();
        // The trace is E, F, then Right at the end is Next; E, D, then Left at the end is
        // Previous; Up reaches A, and the last Up does nothing.
        fixture.Keys(GameKey.FocusDown, GameKey.FocusRight, GameKey.FocusRight, GameKey.FocusLeft, GameKey.FocusLeft, GameKey.FocusLeft, GameKey.FocusUp, GameKey.FocusUp);

        Assert.Equal(["scene:Next", "scene:Previous"], fixture.Log);
        Assert.Equal("A", fixture.Focused);
    }

    [Fact]
    public void Enter_and_space_press_the_focus_where_a_click_would_land_and_a_cover_takes_it()
    {
        var fixture = new Fixture();
        fixture.Keys(GameKey.FocusDown, GameKey.Confirm, GameKey.FocusRight, GameKey.Select);
        Assert.Equal(["E", "F"], fixture.Log);

        var cover = fixture.Host.Find("/Canvas").AddChild(new SceneObject("Cover") { LocalPosition = fixture.Objects["F"].LocalPosition });
        // The cover is smaller than F but lies over its centre, which is enough to make F
        // unreachable.
        cover.Add(new Picture { Size = new Vector2(60, 60), RaycastTarget = true });
        fixture.Host.Step();

        // Covered, F is no longer reached: the focus goes to the control nearest it.
        Assert.Equal("E", fixture.Focused);
    }

    [Fact]
    public void A_popup_takes_the_focus_on_its_main_button_and_gives_the_scene_its_focus_back()
    {
        var fixture = new Fixture();
        // The focus is moved to D, away from the starting control E, so coming back to D proves it
        // was remembered.
        fixture.Keys(GameKey.FocusDown, GameKey.FocusLeft);
        fixture.Objects["Popup"].SetActive(true);
        fixture.Host.Step();
        Assert.Equal("Ok", fixture.Focused);

        // Right goes from Ok to No. Up finds nothing in the popup and must not escape to the
        // scene's buttons above.
        fixture.Keys(GameKey.FocusRight, GameKey.FocusUp);
        Assert.Equal("No", fixture.Focused);

        fixture.Objects["Popup"].SetActive(false);
        fixture.Host.Step();
        Assert.Equal("D", fixture.Focused);
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void The_mouse_hides_the_ring_and_enter_is_then_the_popups_main_button_again()
    {
        var fixture = new Fixture();
        fixture.Objects["Popup"].SetActive(true);
        fixture.Keys(GameKey.FocusDown);
        var ring = fixture.Host.Find("/Rings/Ring");
        Assert.True(ring.ActiveSelf);
        Assert.Equal(fixture.Objects["Ok"].LayoutPosition, ring.LayoutPosition);
        // The control is 140 by 90 and the margin 10 on each side, which gives 160 by 110.
        Assert.Equal(new Vector2(160, 110), ring.RequireComponent<Picture>().Size);

        fixture.Host.Engine.Input.PointerMove(new Vector2(10, 10));
        fixture.Host.Engine.Input.PointerMove(new Vector2(40, 10));
        fixture.Host.Step();
        Assert.Null(fixture.Focused);
        Assert.False(ring.ActiveSelf);

        // No control is focused now, so Confirm falls back to the popup's Main button.
        fixture.Keys(GameKey.Confirm);
        Assert.Equal(["Ok"], fixture.Log);
    }

    [Fact]
    public void A_scene_that_plays_on_its_own_keys_has_no_focus_and_space_pauses_there()
    {
        var fixture = new Fixture(exempt: true);
        fixture.Keys(GameKey.FocusDown, GameKey.FocusLeft, GameKey.Select, GameKey.Confirm);

        Assert.Null(fixture.Focused);
        // Without a focus, Left means Previous and Select means Pause, while FocusDown and Confirm
        // arrive as themselves.
        Assert.Equal(["scene:FocusDown", "scene:Previous", "scene:Pause", "scene:Confirm"], fixture.Log);

        fixture.Objects["Popup"].SetActive(true);
        fixture.Keys(GameKey.FocusDown);
        Assert.Equal("Ok", fixture.Focused);
    }

    [Fact]
    public void Enter_keeps_to_the_popups_main_button_until_a_focus_key_is_used_on_that_popup()
    {
        var fixture = new Fixture();
        fixture.Keys(GameKey.FocusDown);
        fixture.Objects["Popup"].SetActive(true);
        var keys = fixture.Host.Engine.Find("/Canvas/Popup")!.RequireComponent<PopupKeys>();
        // With no main button, Confirm has nothing to press until the focus itself is in use.
        keys.Main = [];
        fixture.Host.Step();

        // The ring shows on the control nearest the popup's middle, yet Enter and Space do what they did before.
        fixture.Keys(GameKey.Confirm, GameKey.Select);
        // Confirm leaves no entry and Select reaches the scene as Pause, though the ring is on Ok.
        Assert.Equal(["scene:Pause"], fixture.Log);

        // Nothing lies below Ok, so FocusDown does not move the focus, but it does make Confirm
        // press it.
        fixture.Keys(GameKey.FocusDown, GameKey.Confirm);
        Assert.Equal(["scene:Pause", "Ok"], fixture.Log);
    }

    [Fact]
    public void On_a_pad_the_d_pad_moves_a_presses_b_is_back_and_the_shoulders_turn_a_row()
    {
        var fixture = new Fixture();
        var input = fixture.Host.Engine.Input;
        // Down shows E, Right goes to F, A presses it and the left shoulder becomes Previous. Y
        // leaves no entry while a control has the focus.
        foreach (var button in new[] { PadButton.Down, PadButton.Right, PadButton.A, PadButton.LeftShoulder, PadButton.Y })
        {
            input.PadPressed(button, InputDevice.PlayStationPad);
            fixture.Host.Step();
        }

        Assert.Equal(["F", "scene:Previous"], fixture.Log);
        Assert.Equal(InputDevice.PlayStationPad, input.LastDevice);

        fixture.Objects["Popup"].SetActive(true);
        // B presses No, the popup's Back button, though the focus starts on Ok.
        input.PadPressed(PadButton.B);
        fixture.Host.Step();
        Assert.Equal(["F", "scene:Previous", "No"], fixture.Log);
    }

    [Fact]
    public void With_nothing_to_focus_pad_buttons_are_their_bound_play_roles()
    {
        var fixture = new Fixture(exempt: true);
        var input = fixture.Host.Engine.Input;
        // The buttons come in the order of their enum values, so the expected list depends on that
        // order too.
        foreach (var button in Enum.GetValues<PadButton>())
        {
            input.PadPressed(button);
            fixture.Host.Step();
        }

        Assert.Equal(
            ["scene:Slot3", "scene:Slot4", "scene:Slot2", "scene:Slot1", "scene:Slot5", "scene:Item1", "scene:Item2", "scene:Pause"],
            fixture.Log);
    }
}
