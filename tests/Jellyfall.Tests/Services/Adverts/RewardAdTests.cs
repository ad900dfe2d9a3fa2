/*
 * Checks how the advert button rests after a press, both in its text and in whether it can be
 * pressed. Times are given as seconds since the press, and WaitUntilSincePress runs the session up
 * to that moment, so waits within a test are not added together. The later tests make a video load
 * fail and follow the popup, the rest and the next load.
 */
using Jellyfall.Core;
using Jellyfall.Services.Adverts;

namespace Jellyfall.Tests.Services.Adverts;

/// <summary>The advert button's rest of 99 seconds, counted on the main scene.</summary>
public class RewardAdTests
{
    [Fact]
    public void A_button_never_pressed_is_ready_at_once()
    {
        var session = AdvertSession.Open();

        Assert.True(session.ButtonReady);
        Assert.Equal(RewardAd.FREE_ITEM, session.ButtonText);
    }

    /// <summary>
    /// The text is the remaining time rounded up: at 0.5 seconds 98.5 are left and "99" shows, at
    /// 98.9 the last 0.1 shows as "1". At exactly 99.0 it reads "0" and the button is still not
    /// ready.
    /// </summary>
    [Theory]
    [InlineData(0.5, "99", false)]
    [InlineData(98.9, "1", false)]
    [InlineData(99.0, "0", false)]
    [InlineData(99.01, RewardAd.FREE_ITEM, true)]
    public void After_a_press_the_button_counts_down_and_is_ready_only_past_99_seconds(double since, string shown, bool ready)
    {
        var session = AdvertSession.Open();
        session.PressAdvertButton();

        session.WaitUntilSincePress(since);

        Assert.Equal(shown, session.ButtonText);
        Assert.Equal(ready, session.ButtonReady);
    }

    [Fact]
    public void The_rest_goes_on_while_the_scene_is_left_and_shows_69_on_coming_back_30_seconds_after()
    {
        var session = AdvertSession.Open();
        session.PressAdvertButton();
        session.Host.Load(SceneNames.COMPANY_LOGO);

        // The main scene is loaded half a second early so that it has run some frames by second
        // 30, when 99 - 30 = 69 must show.
        session.WaitUntilSincePress(29.5);
        session.Host.Load(SceneNames.MAIN_ZONE);
        session.WaitUntilSincePress(30);

        Assert.Equal("69", session.ButtonText);
        Assert.False(session.ButtonReady);
    }

    /// <summary>
    /// A scene loaded at the end of a frame is drawn once it has started, before its first frame: the button is
    /// already in its state there, never a disabled "Free Item" for that one picture (the window may or may not
    /// draw it, as the machine keeps up or not).
    /// </summary>
    [Theory]
    [InlineData(false, RewardAd.FREE_ITEM, true)]
    [InlineData(true, "69", false)]
    public void The_first_picture_of_the_main_scene_shows_the_button_as_it_is(bool pressed, string shown, bool ready)
    {
        var session = AdvertSession.Open();
        if (pressed)
        {
            session.PressAdvertButton();
        }

        session.Host.Load(SceneNames.COMPANY_LOGO);
        session.Host.RunFor(30);
        // The scene is loaded through the engine and followed by a single step, so the assertions
        // see the button as early as possible, before later frames could correct it.
        session.Host.Engine.LoadScene(SceneNames.MAIN_ZONE);
        session.Host.Step();

        Assert.Equal(shown, session.ButtonText);
        Assert.Equal(ready, session.ButtonReady);
    }

    [Fact]
    public void A_system_clock_set_back_does_not_lengthen_the_rest()
    {
        var session = AdvertSession.Open();
        session.PressAdvertButton();

        // If the rest were measured by local time, going back a day would leave the button resting
        // for a day longer.
        session.LocalClock.Now = session.LocalClock.Now.AddDays(-1);
        session.WaitUntilSincePress(99.01);

        Assert.True(session.ButtonReady);
    }

    /// <summary>
    /// One failed load is queued before the session opens, so the press finds no video. The rest
    /// starts all the same, and closing the popup does not end it.
    /// </summary>
    [Fact]
    public void Without_a_loaded_video_a_press_says_the_load_failed_and_still_rests()
    {
        var session = AdvertSession.Open(ads => ads.Video.Loads.Enqueue(false));

        session.PressAdvertButton();

        Assert.True(session.Host.IsShown(AdvertSession.Popup));
        Assert.Equal("AD", session.Host.TextOf(AdvertSession.Popup + "/Panel/Ribbon/Title"));
        Assert.Equal("Ad Load Failed", session.Host.TextOf(AdvertSession.Popup + "/Panel/Info"));
        Assert.True(session.Host.IsShown(AdvertSession.Popup + "/Panel/Fail"));
        Assert.True(session.Host.IsShown(AdvertSession.Popup + "/Panel/Close"));
        Assert.False(session.Host.IsShown(AdvertSession.Popup + "/Panel/Claim"));
        Assert.Equal("99", session.ButtonText);

        session.TapAt(AdvertSession.Popup + "/Panel/Close");
        Assert.False(session.Host.IsShown(AdvertSession.Popup));
        Assert.False(session.ButtonReady);
    }

    [Fact]
    public void A_failed_video_load_is_tried_again_so_the_next_press_shows_a_video()
    {
        var session = AdvertSession.Open(ads => ads.Video.Loads.Enqueue(false));
        session.PressAdvertButton();
        session.TapAt(AdvertSession.Popup + "/Panel/Close");

        session.WaitUntilSincePress(99.01);
        session.PressAdvertButton();

        Assert.Equal(1, session.Ads.Video.Shows);
        Assert.False(session.Host.IsShown(AdvertSession.Popup));
        // The first request is the one that failed and the second is the retry; the press that
        // shows the video adds none.
        Assert.Equal(2, session.Ads.Video.Requests.Count);
    }
}
