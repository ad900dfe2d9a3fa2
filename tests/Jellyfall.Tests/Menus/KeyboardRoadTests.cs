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
        var session = new MainSceneSession(progress: _ => HandlerTables.SetString(ContractsTables.RESOURCE_DIAMOND, "12"));
        var keys = new KeyboardFocus(session.Host);
        Assert.Equal(
            ["/Canvas/StagesPage/Carousel/Row/Basic/Enter", "/Canvas/StagesPage/RewardAd", "/Canvas/MenuZone/Quit", "/Canvas/MenuZone/Achievements",
                "/Canvas/MenuZone/Settings", "/Canvas/Tabs/Stages", "/Canvas/Tabs/Store"],
            keys.Walk());

        keys.Choose("/Canvas/MenuZone/Settings");
        Assert.True(session.Host.IsShown(SETTINGS));
        Assert.StartsWith(SETTINGS, keys.Focused);
        Assert.Equal(["Music/Switch", "Effects/Switch", "Fullscreen/Switch", "SignInRow/SignIn", "Close"], keys.Walk().Select(p => p[(SETTINGS.Length + "/Panel/".Length)..]));
        keys.Choose(SETTINGS + "/Panel/Music/Switch");
        Assert.Equal(0, HandlerTables.GetInt(ContractsTables.SETUP_CHECK_BGM));
        keys.Press(GameKey.Back);
        Assert.False(session.Host.IsShown(SETTINGS));
        Assert.Equal("/Canvas/MenuZone/Settings", keys.Focused);

        keys.Choose("/Canvas/Tabs/Store");
        keys.Choose(STORE + "/Skull/Buy1");
        Assert.True(session.Host.IsShown(RESULT));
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
        var keys = new KeyboardFocus(host);

        // The first arrow shows the focus on the carousel's middle card.
        keys.Press(GameKey.FocusDown);
        Assert.Equal("/Canvas/StagesPage/Carousel/Row/Basic/Enter", keys.Focused);
        keys.Press(GameKey.Confirm);
        Assert.Equal(SceneNames.SELECT_DETAIL_STAGE, host.Engine.CurrentScene);

        keys.Choose("/Canvas/Levels/Level1");
        Assert.Equal(SceneNames.PLAY_ZONE, host.Engine.CurrentScene);
        Assert.True(host.RunUntil(() => keys.Focused == PlaySession.ROOT + "/PopupStart/Panel/StartButton", 2), "the start popup took the focus");
        keys.Press(GameKey.Confirm);
        Assert.False(host.IsShown(PlaySession.ROOT + "/PopupStart"));

        // Play itself has no focus: Left is nobody's, and no ring shows.
        keys.Press(GameKey.FocusLeft);
        Assert.Null(keys.Focused);
    }
}
