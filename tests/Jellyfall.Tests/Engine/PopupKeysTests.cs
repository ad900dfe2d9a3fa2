/*
 * Checks who answers a key when popups are stacked: the topmost shown popup, the one below it, the
 * scene, or nobody. The fixture builds two popups on two layers, with one log that the buttons and
 * the scene listener share. A table of cases changes the fixture, presses one key and compares the
 * whole log, where an empty expected list means that the key was swallowed. A separate test queues
 * several keys in one frame while a button's handler changes which popup is on top.
 */
using System.Numerics;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Engine;

/// <summary>Enter and the back key go to the topmost shown popup alone, which taps its buttons as a click would.</summary>
public sealed class PopupKeysTests
{
    /// <summary>Hears the keys that reach the scene: key presses as a key handler, the back key as a controller reads it.</summary>
    private sealed class SceneListener : Component, IKeyHandler
    {
        public List<string> Log = null!;

        public void OnKeyPressed(GameKey key) => Log.Add("scene:" + key);

        /// <summary>
        /// The back key is read here as a flag on the input during the frame, not heard through
        /// OnKeyPressed. That is why the expected entry is scene:back, while Enter gives
        /// scene:Confirm.
        /// </summary>
        protected override void OnFrame()
        {
            if (Engine.Input.BackPressed)
            {
                Log.Add("scene:back");
            }
        }
    }

    /// <summary>
    /// A scene with a key listener and the popup "Lower", and an overlay layer drawn above it (though added
    /// first) with the popup "Upper"; each popup has a main and a back button at its own places.
    /// </summary>
    public sealed class Fixture
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Popups are stored under their name and buttons under the popup's name plus a suffix,
        /// such as Upper:main, so a case can reach any of them.
        /// </summary>
        public readonly Dictionary<string, SceneObject> Objects = new();
        public readonly HeadlessHost Host;

        public Fixture()
        {
            Host = TestScenes.Host(engine =>
            {
                // The canvas below is added later with the default sort order, so it is the 5
                // here, and not the order of adding, that puts Upper on top.
                var overlay = SceneObject.CreateCanvas("Overlay", sortOrder: 5);
                // Rows at y 400 and 900 with buttons 80 high keep the two popups' buttons apart,
                // so a button is covered only where a case arranges it.
                Popup(overlay, "Upper", 400);
                var canvas = SceneObject.CreateCanvas("Canvas");
                canvas.Add(new SceneListener { Log = Log });
                Popup(canvas, "Lower", 900);
                engine.AddRoot(overlay);
                engine.AddRoot(canvas);
            });
            Host.Step();
        }

        public PopupKeys Keys(string popup) => Objects[popup].RequireComponent<PopupKeys>();

        private void Popup(SceneObject layer, string name, float y)
        {
            var popup = Objects[name] = layer.AddChild(new SceneObject(name));
            var keys = popup.Add(new PopupKeys());
            keys.Main = [Button(popup, name + ":main", new Vector2(200, y))];
            keys.Back = [Button(popup, name + ":back", new Vector2(500, y))];
        }

        private SceneObject Button(SceneObject popup, string name, Vector2 at)
        {
            var o = Objects[name] = popup.AddChild(new SceneObject(name) { LocalPosition = at });
            o.Add(new Picture { Size = new Vector2(120, 80), RaycastTarget = true });
            o.Add(new Button()).OnPress(() => Log.Add(name));
            return o;
        }
    }

    /// <summary>
    /// A row holds a label for the failure message, a change to the fixture, the key and the
    /// expected log. A popup with no buttons, or with hidden ones, still blocks the key.
    /// BackToScene lets only the back key through, so Enter stays with the popup, while Slot1 goes
    /// to the scene even with both popups shown.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, GameKey, string[]> Cases => new()
    {
        { "both popups shown", _ => { }, GameKey.Confirm, ["Upper:main"] },
        { "both popups shown", _ => { }, GameKey.Back, ["Upper:back"] },
        { "the upper one hidden", f => f.Objects["Upper"].SetActive(false), GameKey.Confirm, ["Lower:main"] },
        { "the upper one hidden", f => f.Objects["Upper"].SetActive(false), GameKey.Back, ["Lower:back"] },
        { "no popup shown", NoPopup, GameKey.Confirm, ["scene:Confirm"] },
        { "no popup shown", NoPopup, GameKey.Back, ["scene:back"] },
        { "the upper one has no buttons", f => f.Keys("Upper").Main = f.Keys("Upper").Back = [], GameKey.Confirm, [] },
        { "the upper one has no buttons", f => f.Keys("Upper").Main = f.Keys("Upper").Back = [], GameKey.Back, [] },
        { "the upper one's buttons are hidden", f => { f.Objects["Upper:main"].SetActive(false); f.Objects["Upper:back"].SetActive(false); }, GameKey.Back, [] },
        { "the upper one leaves back to the scene", f => { f.Keys("Upper").Back = []; f.Keys("Upper").BackToScene = true; }, GameKey.Back, ["scene:back"] },
        { "the upper one leaves back to the scene", f => { f.Keys("Upper").Back = []; f.Keys("Upper").BackToScene = true; }, GameKey.Confirm, ["Upper:main"] },
        { "the upper one's main button is covered", Cover, GameKey.Confirm, [] },
        { "other keys", _ => { }, GameKey.Slot1, ["scene:Slot1"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Enter_and_back_are_answered_by_the_topmost_popup_alone(string setting, Action<Fixture> arrange, GameKey key, string[] heard)
    {
        var fixture = new Fixture();
        arrange(fixture);
        // Lets the arranged changes go through a frame before the key arrives.
        fixture.Host.Step();

        fixture.Host.PressKey(key);
        fixture.Host.Step();

        Assert.True(heard.SequenceEqual(fixture.Log), $"{setting}, {key}: heard [{string.Join(", ", fixture.Log)}]");
    }

    [Fact]
    public void Presses_of_one_frame_are_answered_in_order_each_by_the_popup_on_top_at_its_turn()
    {
        var fixture = new Fixture();
        // This handler hides Upper once its back button is pressed. The topmost popup must be
        // looked up again for each queued press: the first back closes Upper, so Enter and the
        // second back go to Lower, all within one step.
        fixture.Objects["Upper:back"].RequireComponent<Button>().OnPress(() => fixture.Objects["Upper"].SetActive(false));
        var input = fixture.Host.Engine.Input;
        input.PressBack();
        input.KeyPressed(GameKey.Confirm);
        input.PressBack();
        fixture.Host.Step();

        Assert.Equal(["Upper:back", "Lower:main", "Lower:back"], fixture.Log);
    }

    private static void NoPopup(Fixture f)
    {
        f.Objects["Upper"].SetActive(false);
        f.Objects["Lower"].SetActive(false);
    }

    /// <summary>A widget drawn over the upper popup's main button takes the tap, as it would take a click.</summary>
    private static void Cover(Fixture f)
    {
        // As Upper's last child it lies above the buttons. At 200 wide around x 200 it spans 100
        // to 300, which takes in the main button and leaves the back button, from 440 on, free. It
        // has no Button of its own, so a tap on it logs nothing.
        var cover = f.Objects["Upper"].AddChild(new SceneObject("Cover") { LocalPosition = f.Objects["Upper:main"].LocalPosition });
        cover.Add(new Picture { Size = new Vector2(200, 200), RaycastTarget = true });
    }
}
