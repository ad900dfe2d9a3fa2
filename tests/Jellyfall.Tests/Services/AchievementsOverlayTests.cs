/*
 * Drives the achievements screen in the headless host over a scripted game service. Start must run
 * first in a test: it begins a fresh process, fills _platform and _host, and loads the logo scene.
 * Tests then open the screen through GooglePlayServiceManager and step frames before reading it,
 * since the service answers with a delay. They cover earned and unearned rows, a failed read,
 * closing in a later scene, and loading the logo scene twice.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus.Achievements;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes;
using Jellyfall.Scenes.LoadingScene;
using Jellyfall.Services;
using Jellyfall.Tests.Core;

namespace Jellyfall.Tests.Services;

public class AchievementsOverlayTests
{
    private const string SCREEN = "/" + AchievementsOverlayBuilder.NAME + "/Screen";
    private const string EXIT_POPUP = "/Canvas/Popups/ExitPopup";

    private ScriptedGameServices _platform = null!;
    private HeadlessHost _host = null!;

    [Theory]
    [InlineData(DeviceLanguage.English, "Winner", "Catch 100 jellies in one Unlimited run", "Earned 2025-04-01")]
    [InlineData(DeviceLanguage.Korean, "승리자", "무한 모드 한 판에서 젤리 100개 잡기", "2025-04-01 달성")]
    public void Earned_achievements_are_bright_with_their_date_and_the_rest_greyed(DeviceLanguage language, string name, string description, string date)
    {
        Start(language);
        // Noon in the machine's own time zone keeps the displayed day the same wherever the tests
        // run.
        _platform.Earned[GPGSIds.achievement_winner] = new DateTimeOffset(new DateTime(2025, 4, 1, 12, 0, 0, DateTimeKind.Local));

        GooglePlayServiceManager.Instance.ShowAchievements();
        _host.RunFor(0.5f);

        Assert.True(_host.IsShown(SCREEN));
        Assert.Equal(name, _host.TextOf(SCREEN + "/Panel/AWIN/Name"));
        Assert.Equal(description, _host.TextOf(SCREEN + "/Panel/AWIN/Description"));
        Assert.Equal(date, _host.TextOf(SCREEN + "/Panel/AWIN/Date"));
        Assert.Equal(SpriteNames.STAR_WON, _host.Get<Picture>(SCREEN + "/Panel/AWIN/Icon").Sprite);
        // ABAB was not put in Earned, so it serves as the unearned row: an empty star, no date and
        // a different name colour.
        Assert.Equal(SpriteNames.STAR_EMPTY, _host.Get<Picture>(SCREEN + "/Panel/ABAB/Icon").Sprite);
        Assert.Equal("", _host.TextOf(SCREEN + "/Panel/ABAB/Date"));
        Assert.NotEqual(_host.Get<Text>(SCREEN + "/Panel/AWIN/Name").Color, _host.Get<Text>(SCREEN + "/Panel/ABAB/Name").Color);
    }

    [Fact]
    public void A_screen_that_cannot_read_the_achievements_says_so()
    {
        Start();
        GooglePlayServiceManager.Instance.ShowAchievements();
        // Sign-in is dropped after the screen was asked for but before a frame runs, so the read
        // fails inside a screen that is already opening.
        _platform.IsSignedIn = false;
        _host.RunFor(0.5f);

        Assert.Equal("The achievements cannot be read just now.", _host.TextOf(SCREEN + "/Panel/Status"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_button_and_the_back_key_close_it_in_any_later_scene(bool byBackKey)
    {
        Start();
        // Long enough for the logo scene to give way to the main scene, so the screen is opened in
        // a scene other than the one Start loaded.
        _host.RunFor(3.5f);
        Assert.Equal(SceneNames.MAIN_ZONE, _host.Engine.CurrentScene);

        GooglePlayServiceManager.Instance.ShowAchievements();
        _host.Step();
        Assert.True(_host.IsShown(SCREEN));
        if (byBackKey)
        {
            _host.PressBack();
        }
        else
        {
            _host.Tap(SCREEN + "/Panel/Close");
        }

        Assert.False(_host.IsShown(SCREEN));
        Assert.False(_host.IsShown(EXIT_POPUP), "the press that closed the screen reached the scene beneath");

        // Closed, it no longer holds the back key: the main scene hears the next press.
        _host.PressBack();
        Assert.True(_host.IsShown(EXIT_POPUP));
    }

    [Fact]
    public void Starting_the_loading_scene_again_keeps_the_one_screen()
    {
        Start();
        _host.RunFor(3.5f);
        // This is the second load of the logo scene, where a duplicate screen could appear.
        // Assert.Single fails on none as well as on two, so the screen must also survive the scene
        // changes.
        _host.Engine.LoadScene(SceneNames.COMPANY_LOGO);
        _host.Step(2);

        Assert.Single(_host.Engine.Roots, r => r.Name == AchievementsOverlayBuilder.NAME);
    }

    private void Start(DeviceLanguage language = DeviceLanguage.English)
    {
        // The callback runs inside FreshProcess.Start and stores the scripted service as a side
        // effect, which lets tests change its state afterwards.
        var services = FreshProcess.Start(language: language, gameServices: d => _platform = new ScriptedGameServices(d) { SignInDelay = 0.1, ReportDelay = 0.1 });
        _host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        _host.Load(SceneNames.COMPANY_LOGO);
        // Runs past the 0.1 second sign-in delay, so that tests begin with the sign-in answered.
        _host.RunFor(0.2f);
    }
}
