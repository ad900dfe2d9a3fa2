/*
 * Drives the menus through KeyboardFocus, which presses Tab, Enter and the like on a headless host
 * and reads the focused control's path. Two tests begin on the main scene through
 * MainSceneSession, and one goes the whole way from the loading scene into a level. Walk and
 * Choose both press Tab before they look, so each works onward from wherever the previous step
 * left the focus. Each press also runs the host for a short while, so its effect can be asserted
 * straight away.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Input;
using Jellyfall.Scenes;
using Jellyfall.Tests.Menus.Main;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Menus;

/// <summary>The menus with a keyboard alone: every screen's controls are reached by the focus and pressed by Enter.</summary>
public sealed class KeyboardRoadTests
{
    private const string SETTINGS = "/Canvas/Popups/SettingsPopup";
    private const string STORE = "/Canvas/StorePage/Store/Content";
    private const string RESULT = "/Canvas/Popups/StoreResults/StoreResult";

    [Fact]
    public void Main_settings_and_a_store_purchase_with_the_keyboard_alone()
    {
        // Gives the player 12 diamonds, exactly what the purchase below uses up.
        var session = new MainSceneSession(progress: _ => HandlerTables.SetString(ContractsTables.RESOURCE_DIAMOND, "12"));
        var keys = new KeyboardFocus(session.Host);
        // The whole order is compared, so a control added to, removed from or moved on this screen
        // changes the expected list.
        Assert.Equal(
            ["/Canvas/StagesPage/Carousel/Row/Basic/Enter", "/Canvas/StagesPage/RecordsButton", "/Canvas/StagesPage/RewardAd", "/Canvas/MenuZone/Quit", "/Canvas/MenuZone/Achievements",
                "/Canvas/MenuZone/Settings", "/Canvas/Tabs/Stages", "/Canvas/Tabs/Store"],
            keys.Walk());

        keys.Choose("/Canvas/MenuZone/Settings");
        Assert.True(session.Host.IsShown(SETTINGS));
        Assert.StartsWith(SETTINGS, keys.Focused);
        Assert.Equal(
            ["Music/Switch", "Effects/Switch", "Volume/Lower", "Volume/Raise", "Fullscreen/Switch", "ReducedMotion/Switch", "LargeText/Switch", "SignInRow/SignIn", "Controls", "Close"],
            keys.Walk().Select(p => p[(SETTINGS.Length + "/Panel/".Length)..]));
        keys.Choose(SETTINGS + "/Panel/Music/Switch");
        // One press stores 0, so the switch was on to begin with.
        Assert.Equal(0, HandlerTables.GetInt(ContractsTables.SETUP_CHECK_BGM));
        keys.Press(GameKey.Back);
        Assert.False(session.Host.IsShown(SETTINGS));
        // Closing the popup gives the focus back to the button that opened it.
        Assert.Equal("/Canvas/MenuZone/Settings", keys.Focused);

        keys.Choose("/Canvas/Tabs/Store");
        keys.Choose(STORE + "/Skull/Buy1");
        Assert.True(session.Host.IsShown(RESULT));
        // The result popup takes the focus on its own Close button, so Enter alone dismisses it
        // without a Tab.
        Assert.Equal(RESULT + "/Panel/Close", keys.Focused);
        keys.Press(GameKey.Confirm);
        Assert.False(session.Host.IsShown(RESULT));
        Assert.Equal("0", HandlerTables.GetString(ContractsTables.RESOURCE_DIAMOND));
        Assert.Equal("2", HandlerTables.GetString(ContractsTables.RESOURCE_BLOCK_RED));
    }

    [Fact]
    public void From_the_first_start_into_a_level_with_the_keyboard_alone()
    {
        var services = FreshProcess.Start(gameServices: d => new ScriptedGameServices(d));
        var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Load(GameScenes.StartScene);
        host.Step();
        Assert.True(host.RunUntil(() => host.Engine.CurrentScene == SceneNames.MAIN_ZONE, 8), "the main scene opened after sign-in");
        // Created once and kept across scene changes: it asks the engine for the focused control
        // at each reading and holds none itself.
        var keys = new KeyboardFocus(host);

        // The first arrow shows the focus on the carousel's middle card.
        keys.Press(GameKey.FocusDown);
        Assert.Equal("/Canvas/StagesPage/Carousel/Row/Basic/Enter", keys.Focused);
        keys.Press(GameKey.Confirm);
        Assert.Equal(SceneNames.SELECT_DETAIL_STAGE, host.Engine.CurrentScene);

        keys.Choose("/Canvas/Levels/Level1");
        Assert.Equal(SceneNames.PLAY_ZONE, host.Engine.CurrentScene);
        // The start popup does not take the focus at once, so the host runs until it has, within a
        // limit of 2.
        Assert.True(host.RunUntil(() => keys.Focused == PlaySession.ROOT + "/PopupStart/Panel/StartButton", 2), "the start popup took the focus");
        keys.Press(GameKey.Confirm);
        Assert.False(host.IsShown(PlaySession.ROOT + "/PopupStart"));

        // Play itself has no focus: Left is nobody's, and no ring shows.
        keys.Press(GameKey.FocusLeft);
        Assert.Null(keys.Focused);
    }

    private const string CONTROLS = "/Canvas/Popups/ControlsPopup";

    [Fact]
    public void Remapping_a_box_key_and_pad_button_with_the_keyboard_alone_refusing_a_taken_one_and_back_to_the_defaults()
    {
        var session = new MainSceneSession();
        var keys = new KeyboardFocus(session.Host);
        var feed = new Jellyfall.Desktop.Window.KeyFeed();
        var input = session.Host.Engine.Input;
        // Sends a physical key through the desktop window's KeyFeed, where KeyboardFocus presses
        // game keys directly; remapping needs the key itself, such as A, which has no role yet.
        // Down and up both come before Deliver, so a press and release within one delivery must
        // still register.
        void Type(Microsoft.Xna.Framework.Input.Keys key)
        {
            feed.KeyDown(key);
            feed.KeyUp(key);
            feed.Deliver(windowActive: true, input);
            session.Host.RunFor(0.3f);
        }

        keys.Choose("/Canvas/MenuZone/Settings");
        keys.Choose(SETTINGS + "/Panel/Controls");
        Assert.True(session.Host.IsShown(CONTROLS));
        keys.Choose(CONTROLS + "/Panel/Slot1/Key");
        Assert.Equal("Press a key for Box 1 (Esc cancels)", session.Host.TextOf(CONTROLS + "/Panel/Message"));
        Type(Microsoft.Xna.Framework.Input.Keys.A);
        Assert.Equal("A", session.Host.TextOf(CONTROLS + "/Panel/Slot1/Key/Label"));
        Assert.Equal(GameKey.Slot1, input.Bindings.RoleOfKey("A"));

        keys.Choose(CONTROLS + "/Panel/Slot2/Key");
        Type(Microsoft.Xna.Framework.Input.Keys.A);
        // A key may serve one role only, so A is refused while box 1 holds it, and the message
        // names the holder.
        Assert.Equal("A is already Box 1: choose another", session.Host.TextOf(CONTROLS + "/Panel/Message"));
        keys.Choose(CONTROLS + "/Panel/Item1/Key");
        Type(Microsoft.Xna.Framework.Input.Keys.Enter);
        Assert.Equal("Enter moves around the menus: choose another", session.Host.TextOf(CONTROLS + "/Panel/Message"));
        // Both refusals leave the old bindings in place: box 2 still shows 2, which is stored as
        // D2.
        Assert.Equal("2", session.Host.TextOf(CONTROLS + "/Panel/Slot2/Key/Label"));

        // The pad's button for box 1, chosen with the keyboard's focus and answered on the pad.
        keys.Choose(CONTROLS + "/Panel/Slot1/Pad");
        input.PadPressed(PadButton.Y);
        session.Host.RunFor(0.3f);
        Assert.Equal(GameKey.Slot1, input.Bindings.RoleOfButton(PadButton.Y));
        Assert.Equal("Y", session.Host.TextOf(CONTROLS + "/Panel/Slot1/Pad/Label"));
        // Keys and buttons are stored as separate comma lists with box 1 first, so just the first
        // key changed, from D1 to A.
        Assert.Equal("A,D2,D3,D4,D5,Q,W,P", HandlerTables.GetString(ContractsTables.PLAY_KEYS));
        Assert.Equal("Y,X,A,B,RightShoulder,LeftTrigger,RightTrigger,Start", HandlerTables.GetString(ContractsTables.PLAY_BUTTONS));

        // Escape while a key is awaited only stops waiting; the next Escape closes the popup.
        keys.Choose(CONTROLS + "/Panel/Slot3/Key");
        Type(Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.True(session.Host.IsShown(CONTROLS));
        keys.Choose(CONTROLS + "/Panel/Reset");
        // Reset brings D1 back to box 1 and stores the default list as well, so the change
        // outlasts the popup.
        Assert.Equal(GameKey.Slot1, input.Bindings.RoleOfKey("D1"));
        Assert.Equal("D1,D2,D3,D4,D5,Q,W,P", HandlerTables.GetString(ContractsTables.PLAY_KEYS));
        Type(Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.False(session.Host.IsShown(CONTROLS));
        // The popups are stacked, so Escape closes only the controls and uncovers the settings.
        Assert.True(session.Host.IsShown(SETTINGS));
    }
}
