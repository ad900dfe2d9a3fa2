/*
 * Opens each popup of the main scene by the player's own moves, presses one key and checks the
 * outcome. The Popups table supplies the opening action, the popup's path, the key and a predicate
 * for the answer, and a single theory runs the rows. A popup ignores its buttons for a short guard
 * time after it appears, so the theory waits that long before the key; the separate test presses
 * both before and after the wait.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Input;
using Jellyfall.Scenes.PlayScene;
using Jellyfall.Scenes.Store;

namespace Jellyfall.Tests.Menus.Main;

/// <summary>Enter presses the main button of the popup on top of the main scene, Escape its way back, and nothing beneath hears either.</summary>
public sealed class MainPopupKeysTests
{
    private const string POPUPS = "/Canvas/Popups";
    private const string EXIT = POPUPS + "/ExitPopup";
    private const string LOCK = POPUPS + "/LockPopup";
    private const string RESULT = POPUPS + "/StoreResults/StoreResult";
    private const string SETTINGS = POPUPS + "/SettingsPopup";
    private const string NOTICE = POPUPS + "/AchievementsNotice";

    /// <summary>
    /// The first text only labels a failure. Back rows for popups other than the quit question also
    /// require that EXIT stays hidden, because an Escape that got through to the scene would open
    /// it. In the last row two popups are stacked, and Back may close just the upper one.
    /// </summary>
    public static TheoryData<string, Action<MainSceneSession>, string, GameKey, Func<MainSceneSession, bool>> Popups => new()
    {
        { "Quit the game?", s => s.Host.PressBack(), EXIT, GameKey.Back, s => !s.Host.IsShown(EXIT) && s.Host.Engine.CurrentScene == SceneNames.MAIN_ZONE },
        { "Quit the game?", s => s.Host.PressBack(), EXIT, GameKey.Confirm, s => s.Quits == 1 },
        { "Not enough star", BuySkullWithoutStars, RESULT, GameKey.Confirm, s => !s.Host.IsShown(RESULT) },
        { "Not enough star", BuySkullWithoutStars, RESULT, GameKey.Back, s => !s.Host.IsShown(RESULT) && !s.Host.IsShown(EXIT) },
        { "settings", s => s.Host.Tap("/Canvas/MenuZone/Settings"), SETTINGS, GameKey.Confirm, s => !s.Host.IsShown(SETTINGS) },
        { "settings", s => s.Host.Tap("/Canvas/MenuZone/Settings"), SETTINGS, GameKey.Back, s => !s.Host.IsShown(SETTINGS) && !s.Host.IsShown(EXIT) },
        { "achievements need sign-in", s => s.Host.Tap("/Canvas/MenuZone/Achievements"), NOTICE, GameKey.Confirm, s => !s.Host.IsShown(NOTICE) },
        { "achievements need sign-in", s => s.Host.Tap("/Canvas/MenuZone/Achievements"), NOTICE, GameKey.Back, s => !s.Host.IsShown(NOTICE) && !s.Host.IsShown(EXIT) },
        { "locked kind", OpenChangeLock, LOCK, GameKey.Back, s => !s.Host.IsShown(LOCK) && !s.Host.IsShown(EXIT) },
        { "locked kind", OpenChangeLock, LOCK, GameKey.Confirm, s => s.Host.IsShown(RESULT) && s.Host.IsShown(LOCK) },
        { "Not enough star over the locked kind", s => { OpenChangeLock(s); s.Host.Tap(LOCK + "/Panel/Buy"); }, RESULT, GameKey.Back, s => !s.Host.IsShown(RESULT) && s.Host.IsShown(LOCK) && !s.Host.IsShown(EXIT) },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void The_popup_on_top_answers_enter_with_its_main_button_and_escape_with_its_way_back(
        string popup, Action<MainSceneSession> open, string path, GameKey key, Func<MainSceneSession, bool> answered)
    {
        // Spends the whole balance, so that buying the skull or the locked kind ends in the "Not
        // enough star" result the rows expect.
        var session = new MainSceneSession(progress: root => root.resourceHandler.SpendDiamond(root.resourceHandler.GetResourcObject().Diamond));
        open(session);
        Assert.True(session.Host.IsShown(path), popup);

        // Without this wait the key would fall into the guard time and be ignored.
        session.Host.RunFor(PopupBuilder.BUTTON_GUARD_SECONDS);
        session.Host.PressKey(key);
        session.Host.Step();

        Assert.True(answered(session), $"{key} on {popup}");
    }

    [Fact]
    public void Enter_on_a_locked_kind_buys_it_only_once_the_popup_has_been_seen()
    {
        // The 489 stars come on top of what a fresh process starts with. The price is 490, so the
        // purchase below relies on that starting balance being at least 1.
        var session = new MainSceneSession(progress: root => root.resourceHandler.AddDiamond(489));
        OpenChangeLock(session);

        // Pressed straight after opening, within the guard time, so no purchase may happen yet.
        session.Host.PressKey(GameKey.Confirm);
        Assert.False(session.Host.IsShown(RESULT));

        session.Host.RunFor(PopupBuilder.BUTTON_GUARD_SECONDS);
        session.Host.PressKey(GameKey.Confirm);
        Assert.Equal("Sucess!", session.Host.TextOf(RESULT + "/Panel/Message"));
        Assert.Equal(1, session.Root.stageHandler.GetStageObject().GetMaxLevel(ContractsTables.STAGE_KIND_CHANGE));
    }

    /// <summary>
    /// The store page is hidden until its tab is tapped, so the tab comes first.
    /// </summary>
    private static void BuySkullWithoutStars(MainSceneSession session)
    {
        session.Host.Tap("/Canvas/Tabs/Store");
        session.Host.Tap($"/Canvas/StorePage/{StorePanelBuilder.NAME}/Content/Skull/Buy1");
    }

    /// <summary>
    /// Centres the panel before tapping its enter control; while the kind is locked, that tap opens
    /// the lock popup instead of the stage selection.
    /// </summary>
    private static void OpenChangeLock(MainSceneSession session)
    {
        session.ShowPanel(1);
        session.TapEnter("Change");
    }
}
