/*
 * Opens an advert session on the main scene, lets a scripted video load, play or fail, and checks
 * the popup that follows. Watch is the shared path: it fixes the number of the gift draw, presses
 * the advert button and plays the video to its end. The tests then claim or close through the
 * popup and compare the session's resources from before and after. Service answers arrive only as
 * frames run, so each step that waits for one is followed by LetServicesAnswer.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Services.Adverts;
using Jellyfall.Services.Adverts;

namespace Jellyfall.Tests.Services.Adverts;

/// <summary>What a watched, or a closed, video gives: the drawn gift, its picture and what claiming it grants.</summary>
public class GiftPopupTests
{
    private static string Panel => AdvertSession.Popup + "/Panel";

    /// <summary>
    /// Rows sit on both sides of each border, so a limit moved by one fails: 50 still gives 3 stars
    /// and 51 gives 2, 94 is still snow and 95 a skull. Number 1 has no picture and grants nothing.
    /// </summary>
    public static TheoryData<int, string?, string, int, int, int, int> Borders => new()
    {
        // n, picture shown, star count, stars, skull, snow, meat granted
        { 1, null, "", 0, 0, 0, 0 },
        { 2, "Star", "6", 6, 0, 0, 0 },
        { 5, "Star", "6", 6, 0, 0, 0 },
        { 6, "Star", "5", 5, 0, 0, 0 },
        { 10, "Star", "5", 5, 0, 0, 0 },
        { 11, "Star", "4", 4, 0, 0, 0 },
        { 30, "Star", "4", 4, 0, 0, 0 },
        { 31, "Star", "3", 3, 0, 0, 0 },
        { 50, "Star", "3", 3, 0, 0, 0 },
        { 51, "Star", "2", 2, 0, 0, 0 },
        { 90, "Star", "2", 2, 0, 0, 0 },
        { 91, "Snow", "", 0, 0, 1, 0 },
        { 94, "Snow", "", 0, 0, 1, 0 },
        { 95, "Skull", "", 0, 1, 0, 0 },
        { 98, "Skull", "", 0, 1, 0, 0 },
        { 99, "Meat", "", 0, 0, 0, 1 },
        { 100, "Meat", "", 0, 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Borders))]
    public void A_watched_video_draws_the_gift_of_its_row_and_the_claim_grants_it(int n, string? picture, string stars, int diamonds, int skulls, int snows, int meats)
    {
        var session = AdvertSession.Open();
        // Taken before the video, so the differences below cover the draw and the claim together;
        // a gift granted at both moments would show up as double.
        var before = session.Resources;

        Watch(session, n);

        Assert.Equal("Gift", session.Host.TextOf(Panel + "/Ribbon/Title"));
        Assert.True(session.Host.IsShown(Panel + "/Claim"));
        Assert.False(session.Host.IsShown(Panel + "/Close"));
        // Checks all five pictures, so that exactly the drawn one is shown. For n = 1 the picture
        // is null, which matches no name, and all five must be hidden.
        foreach (var gift in new[] { "Fail", "Star", "Skull", "Snow", "Meat" })
        {
            Assert.Equal(gift == picture, session.Host.IsShown(Panel + "/" + gift));
        }

        if (picture == "Star")
        {
            Assert.Equal(stars, session.Host.TextOf(Panel + "/Star/Count"));
        }

        session.TapAt(Panel + "/Claim");
        var after = session.Resources;
        Assert.Equal((diamonds, skulls, snows, meats), (after.Diamond - before.Diamond, after.itemSkull - before.itemSkull, after.itemSnow - before.itemSnow, after.itemMeat - before.itemMeat));
        Assert.False(session.Host.IsShown(AdvertSession.Popup));
    }

    /// <summary>
    /// Claim is called on the component itself because the first call hides the popup, leaving no
    /// button to tap. Draw 51 is worth 2 stars, so a second grant would give 4 instead of 2.
    /// </summary>
    [Fact]
    public void The_claim_grants_once_however_often_it_is_pressed()
    {
        var session = AdvertSession.Open();
        var before = session.Resources.Diamond;
        Watch(session, 51);
        var popup = session.Host.Find(AdvertSession.Popup).RequireComponent<AdResultPopup>();

        popup.Claim();
        popup.Claim();

        Assert.Equal(before + 2, session.Resources.Diamond);
        Assert.Equal(GiftTable.NONE, popup.giftKind);
        Assert.False(session.Host.IsShown(AdvertSession.Popup));
    }

    public static TheoryData<bool, GameKey> Keys => new()
    {
        { true, GameKey.Confirm },
        { true, GameKey.Back },
        { false, GameKey.Confirm },
        { false, GameKey.Back },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Enter_and_Escape_press_the_one_button_the_popup_shows_and_nothing_beneath(bool watched, GameKey key)
    {
        // The false is queued while the session is being set up, so that the first video load
        // already fails and the press opens the popup with Close instead of Claim.
        var session = AdvertSession.Open(watched ? null : ads => ads.Video.Loads.Enqueue(false));
        var before = session.Resources.Diamond;
        if (watched)
        {
            Watch(session, 51);
        }
        else
        {
            session.PressAdvertButton();
        }

        Assert.True(session.Host.IsShown(AdvertSession.Popup));
        session.Host.PressKey(key);
        session.Host.Step();

        // An unchanged scene and a hidden ExitPopup show that the popup used up the key and the
        // main scene below did not act on it too.
        Assert.Equal(SceneNames.MAIN_ZONE, session.Host.Engine.CurrentScene);
        Assert.False(session.Host.IsShown(AdvertSession.Popup));
        Assert.Equal(watched ? before + 2 : before, session.Resources.Diamond);
        Assert.False(session.Host.IsShown("/Canvas/Popups/ExitPopup"));
    }

    [Fact]
    public void A_gift_after_a_failure_no_longer_reads_as_the_failure()
    {
        var session = AdvertSession.Open(ads => ads.Video.Loads.Enqueue(false));
        session.PressAdvertButton();
        session.TapAt(Panel + "/Close");
        // The failed press started the button's rest as well, so the second press has to wait
        // until just past 99 seconds.
        session.WaitUntilSincePress(99.01);

        Watch(session, 60);

        Assert.NotEqual("Ad Load Failed", session.Host.TextOf(Panel + "/Info"));
    }

    [Fact]
    public void A_video_closed_early_gives_nothing_and_the_next_video_is_asked_for()
    {
        var session = AdvertSession.Open();
        var before = session.Resources;
        session.PressAdvertButton();

        session.Ads.Video.CloseEarly();
        session.LetServicesAnswer();

        Assert.False(session.Host.IsShown(AdvertSession.Popup));
        Assert.Equal(before, session.Resources);
        // One request was made before the press and the second follows the early close, so a video
        // is loaded again without another press.
        Assert.Equal(2, session.Ads.Video.Requests.Count);
        Assert.True(session.Ads.Video.IsLoaded());
    }

    [Fact]
    public void The_reward_is_logged_after_the_popup_is_shown_and_the_close_after_that()
    {
        var session = AdvertSession.Open();

        Watch(session, 60);

        var lines = session.Log.Lines;
        var rewarded = lines.ToList().FindIndex(l => l == "info: HandleRewardBasedVideoRewarded event received for 10 coins");
        var closed = lines.ToList().FindIndex(l => l == "info: HandleRewardBasedVideoClosed event received");
        // FindIndex gives -1 for a missing line, so this also fails when either event was not
        // logged. The opened and started events are checked for presence only, not for their
        // place.
        Assert.True(rewarded >= 0 && closed > rewarded, string.Join("\n", lines));
        Assert.True(session.Log.Contains("HandleRewardBasedVideoOpened event received"));
        Assert.True(session.Log.Contains("HandleRewardBasedVideoStarted event received"));
    }

    /// <summary>
    /// The draw is set before the press so that it is in place whenever the popup shuffles: for n =
    /// 51 the first swap index returned is 50, where 51 stands in a list of 1 to 100. The assertion
    /// in the middle stops a test whose video did not open before it tries to watch one.
    /// </summary>
    private static void Watch(AdvertSession session, int n)
    {
        session.Random.NextGiftDraw(n);
        session.PressAdvertButton();
        session.LetServicesAnswer();
        Assert.True(session.Ads.Video.IsShowing);
        session.Ads.Video.WatchToEnd();
        session.LetServicesAnswer();
    }
}
