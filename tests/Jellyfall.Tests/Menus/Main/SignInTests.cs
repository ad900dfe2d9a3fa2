/*
 * Checks the sign-in button of the settings popup and the achievements button of the menu against
 * a scripted game service. Open builds the session together with that service, sets whether the
 * player is signed in and hands both back. The tests then tap the buttons and look at the button's
 * picture, the number of sign-in calls and the current scene. A successful sign-in restarts the
 * game at the logo scene; the other cases must leave the main scene in place.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Platform.UI;
using Jellyfall.Services;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Menus.Main;

public class SignInTests
{
    private const string SIGN_IN = "/Canvas/Popups/SettingsPopup/Panel/SignInRow/SignIn";

    private static (MainSceneSession Session, ScriptedGameServices Platform) Open(bool signedIn, bool? answer = true)
    {
        // The service needs the dispatcher that is created while the session starts, so it is
        // built in the callback and caught in this variable. The callback has run by the time the
        // constructor returns.
        ScriptedGameServices? platform = null;
        var session = new MainSceneSession(gameServices: d => platform = new ScriptedGameServices(d) { SignInAnswer = answer });
        // Set after the scene has loaded, so the popup and the buttons have to ask for the state
        // when they are used.
        platform!.IsSignedIn = signedIn;
        return (session, platform);
    }

    [Theory]
    [InlineData(true, SpriteNames.SIGNIN_DONE)]
    [InlineData(false, SpriteNames.SIGNIN_NEEDED)]
    public void The_sign_in_button_shows_whether_the_player_is_signed_in(bool signedIn, string picture)
    {
        var (session, _) = Open(signedIn);

        session.Host.Tap("/Canvas/MenuZone/Settings");

        Assert.Equal(picture, session.Host.Get<Picture>(SIGN_IN).Sprite);
    }

    [Fact]
    public void Signing_in_from_the_settings_restarts_at_the_start_scene_for_the_new_account()
    {
        var (session, platform) = Open(signedIn: false);
        session.Host.Tap("/Canvas/MenuZone/Settings");

        session.Host.Tap(SIGN_IN);
        Assert.Equal(1, platform.SignInCalls);
        // The restart need not happen in the frame of the tap, so the host runs until the logo
        // scene is current or the limit of 2 is reached.
        Assert.True(session.Host.RunUntil(() => session.Host.Engine.CurrentScene == SceneNames.COMPANY_LOGO, 2));
    }

    /// <summary>
    /// A player who is signed in causes no call at all. When signed out, the service is asked once,
    /// and neither a refusal nor a null answer may restart the game.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    [InlineData(false, null, 1)]
    public void Otherwise_the_button_leaves_everything_as_it_is(bool signedIn, bool? answer, int calls)
    {
        var (session, platform) = Open(signedIn, answer);
        session.Host.Tap("/Canvas/MenuZone/Settings");
        var picture = session.Host.Get<Picture>(SIGN_IN).Sprite;

        session.Host.Tap(SIGN_IN);
        // Gives a wrongly started restart time to show itself before the scene is checked.
        session.Host.RunFor(2);

        Assert.Equal(calls, platform.SignInCalls);
        Assert.Equal(SceneNames.MAIN_ZONE, session.Host.Engine.CurrentScene);
        Assert.Equal(picture, session.Host.Get<Picture>(SIGN_IN).Sprite);
    }

    [Fact]
    public void The_achievements_button_opens_the_screen_when_signed_in_and_a_notice_otherwise()
    {
        var (session, platform) = Open(signedIn: false);
        var screen = new CountingScreen();
        // The screen is handed to the shared manager after the session exists, and the button
        // reaches it through that manager.
        GooglePlayServiceManager.Instance.SetAchievementsScreen(screen);

        session.Host.Tap("/Canvas/MenuZone/Achievements");
        Assert.True(session.Host.IsShown("/Canvas/Popups/AchievementsNotice"));
        Assert.Equal(0, screen.Opened);
        session.Host.Tap("/Canvas/Popups/AchievementsNotice/Panel/Ok");
        Assert.False(session.Host.IsShown("/Canvas/Popups/AchievementsNotice"));

        // Signing in while the scene is open is enough: the next tap opens the screen without a
        // reload, and the notice stays away.
        platform.IsSignedIn = true;
        session.Host.Tap("/Canvas/MenuZone/Achievements");
        Assert.Equal(1, screen.Opened);
        Assert.False(session.Host.IsShown("/Canvas/Popups/AchievementsNotice"));
    }

    /// <summary>
    /// Stands in for the real achievements screen and just counts its openings, so a test can tell
    /// none from one.
    /// </summary>
    private sealed class CountingScreen : IAchievementsScreen
    {
        public int Opened { get; private set; }

        public void Open() => Opened++;
    }
}
