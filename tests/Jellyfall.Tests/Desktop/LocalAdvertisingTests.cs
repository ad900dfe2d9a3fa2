/*
 * Plays the desktop host's own adverts through the real main scene, from the tap on the reward
 * button to the popup that follows. Open builds the adverts with a fault plan, attaches them to
 * the engine and loads the scene, so every test calls it first. Time passes only through RunFor,
 * which makes countdowns, load delays and slide changes exact. Results are read from the scene by
 * path and from the advert objects themselves.
 */
using Jellyfall.Core;
using Jellyfall.Desktop.Services;
using Jellyfall.Desktop.Services.Adverts;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes;
using Jellyfall.Scenes.Adverts;
using Jellyfall.Testing;
using Jellyfall.Texts;

namespace Jellyfall.Tests.Desktop;

/// <summary>The house adverts of the desktop host, played on the real main scene in the headless host.</summary>
public sealed class LocalAdvertisingTests
{
    private const string VIDEO = "/" + HouseVideoOverlayBuilder.NAME;
    private const string POPUP = "/" + RewardAdBuilder.POPUP_LAYER + "/" + AdResultPopupBuilder.NAME;
    private const string EXIT_POPUP = "/Canvas/Popups/ExitPopup";

    /// <summary>
    /// Both fields are set by Open; until then they are null and the Button path cannot be looked
    /// up.
    /// </summary>
    private LocalAdvertising _ads = null!;
    private HeadlessHost _host = null!;

    /// <summary>
    /// Searches by name at each use, so the tests do not depend on where the main scene places the
    /// button.
    /// </summary>
    private string Button => _host.Engine.FindByName(RewardAdBuilder.BUTTON_NAME)!.Path;

    [Fact]
    public void A_video_watched_to_the_end_counts_down_then_the_gift_popup_opens_and_the_next_video_loads()
    {
        Open(FaultPlan.NONE);
        _host.Tap(Button);
        _host.RunFor(0.1f);

        Assert.True(_host.IsShown(VIDEO));
        Assert.Equal("Gift in 5", _host.TextOf(VIDEO + "/Screen/Countdown"));
        // About 2.6 seconds have now passed of 5. The 2.4 left are shown rounded up, as 3.
        _host.RunFor(2.5f);
        Assert.Equal("Gift in 3", _host.TextOf(VIDEO + "/Screen/Countdown"));

        _host.RunFor(2.6f);
        Assert.False(_host.IsShown(VIDEO));
        Assert.True(_host.IsShown(POPUP));
        Assert.Equal("Gift", _host.TextOf(POPUP + "/Panel/Ribbon/Title"));
        // A video is used up by being shown, and the next one is ready only after the load delay.
        Assert.False(_ads.RewardBasedVideo.IsLoaded());

        _host.RunFor((float)HouseVideo.LOAD_DELAY + 0.1f);
        Assert.True(_ads.RewardBasedVideo.IsLoaded());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_closed_early_by_its_button_or_the_back_key_gives_nothing_and_the_next_one_loads(bool byButton)
    {
        Open(FaultPlan.NONE);
        // Read before the tap, so that a reward given by mistake shows up as a difference at the
        // end.
        var before = GameController.GetInstance().resourceHandler.GetResourcObject();
        _host.Tap(Button);
        _host.RunFor(1);

        if (byButton)
        {
            _host.Tap(VIDEO + "/Screen/Close");
        }
        else
        {
            _host.PressBack();
        }

        // Runs well past the five seconds of a full video, so a countdown that went on after
        // closing would have opened the gift popup by now.
        _host.RunFor(6);
        Assert.False(_host.IsShown(VIDEO));
        Assert.False(_host.IsShown(POPUP));
        Assert.False(_host.IsShown(EXIT_POPUP), "the press that closed the video reached the main scene beneath");
        Assert.Equal(before, GameController.GetInstance().resourceHandler.GetResourcObject());
        Assert.True(_ads.RewardBasedVideo.IsLoaded());
    }

    /// <summary>
    /// Both cases end in the same message. The slow one is still loading after this wait and the
    /// two seconds in Open.
    /// </summary>
    [Theory]
    [InlineData("reward=fail", 5)]
    [InlineData("reward=slow", 5)]
    public void A_video_that_failed_or_has_not_loaded_yet_says_so(string faults, float waited)
    {
        Open(Plan(faults));
        _host.RunFor(waited);

        _host.Tap(Button);

        Assert.False(_host.IsShown(VIDEO));
        Assert.Equal("Ad Load Failed", _host.TextOf(POPUP + "/Panel/Info"));
    }

    [Fact]
    public void A_slow_video_is_there_once_its_load_has_come()
    {
        Open(Plan("reward=slow"));
        _host.RunFor((float)HouseVideo.SLOW_LOAD_DELAY + 0.5f);

        _host.Tap(Button);
        _host.RunFor(0.1f);

        Assert.True(_host.IsShown(VIDEO));
    }

    [Fact]
    public void The_banner_is_shown_once_loaded_and_turns_to_the_next_stage_kind()
    {
        Open(FaultPlan.NONE);

        // IsType also returns the banner as a SceneObject, so its children can be searched.
        var strip = Assert.IsType<SceneObject>(_ads.Banner.Shown);
        var first = strip.Find("Line")!.RequireComponent<Text>().Value;
        // One full slide time passes on top of the two seconds in Open, so at least one change of
        // slide must fall within it.
        _host.RunFor((float)HouseBanner.SLIDE_SECONDS);
        Assert.NotEqual(first, strip.Find("Line")!.RequireComponent<Text>().Value);
        Assert.Equal("AD", strip.Find("Badge/Label")!.RequireComponent<Text>().Value);
    }

    [Fact]
    public void A_banner_that_fails_to_load_leaves_the_first_house_slide_standing_in_the_strip()
    {
        Open(Plan("banner=fail"));

        var strip = Assert.IsType<SceneObject>(_ads.Banner.Shown);
        var line = strip.Find("Line")!.RequireComponent<Text>();
        Assert.Equal(HouseAdvertTexts.For(DeviceLanguage.English).StageLines[0], line.Value);
        Assert.Equal(HouseSlides.StageEmblems[0], strip.Find("Emblem")!.RequireComponent<Picture>().Sprite);
        Assert.Equal("AD", strip.Find("Badge/Label")!.RequireComponent<Text>().Value);

        // Two slide times would be enough to turn a loaded banner; the same Text must still show
        // the first line.
        _host.RunFor((float)HouseBanner.SLIDE_SECONDS * 2);
        Assert.Equal(HouseAdvertTexts.For(DeviceLanguage.English).StageLines[0], line.Value);
    }

    private static FaultPlan Plan(string text)
    {
        // The parser's error is passed as the assertion message, so a mistyped plan explains
        // itself.
        Assert.True(FaultPlan.TryParse(text, out var plan, out var error), error);
        return plan;
    }

    private void Open(FaultPlan faults)
    {
        // The factory receives the dispatcher argument d from the start-up code and stores the
        // adverts in the field, which the next statement needs.
        var services = FreshProcess.Start(advertising: d => _ads = new LocalAdvertising(faults, d, new MemoryLog(), DeviceLanguage.English));
        // Subscribed before the host is built, because a handler added after the event was raised
        // would not be called.
        services.EngineCreated += _ads.Attach;
        _host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        _host.Load(SceneNames.MAIN_ZONE);
        // Gives the scene time to open and an undelayed video or banner time to load, so tests
        // without faults can tap at once.
        _host.RunFor(2);
    }
}
