/*
 * Opens sessions on a scripted advertising platform and checks what is requested at start and how
 * banner and video load events are handled. Failures are set through the callback of Open, which
 * runs before the main scene loads, so the first load already meets them. Open also runs the host
 * for one second, so the first replies have arrived when the assertions begin.
 */
using Jellyfall.Platform.Services.Adverts;
using Jellyfall.Services.Adverts;

namespace Jellyfall.Tests.Services.Adverts;

/// <summary>What the front asks of the advertising platform as the game starts, and what it does with the banner's events.</summary>
public class AdMobManagerTests
{
    /// <summary>
    /// The order counts, because requests are compared with this list element by element.
    /// </summary>
    private static readonly string[] TestDevices = [AdRequest.TEST_DEVICE_SIMULATOR, AdMobIds.TEST_DEVICE_ID];

    [Fact]
    public void At_start_the_front_sets_up_the_service_and_asks_for_a_top_banner_and_a_video_naming_the_test_devices()
    {
        var session = AdvertSession.Open();

        Assert.Equal(AdMobIds.APPLICATION_ID, session.Ads.ApplicationId);
        var banner = session.Ads.Banner!;
        Assert.Equal((AdMobIds.BANNER_UNIT_ID, AdSize.SmartBanner, AdPosition.Top), (banner.UnitId, banner.Size, banner.Position));
        // Assert.Single hands back the only request, so a second banner request at start would
        // fail here too.
        Assert.Equal(TestDevices, Assert.Single(banner.Requests).TestDevices);
        var (request, unit) = Assert.Single(session.Ads.Video.Requests);
        Assert.Equal(AdMobIds.REWARDED_UNIT_ID, unit);
        Assert.Equal(TestDevices, request.TestDevices);
    }

    [Fact]
    public void A_loaded_banner_is_shown_and_stays()
    {
        var session = AdvertSession.Open();

        Assert.True(session.Ads.Banner!.Shown);
        Assert.True(session.Log.Contains("HandleAdLoaded event received"));
    }

    [Fact]
    public void A_banner_that_fails_to_load_is_one_log_line_and_nothing_shown()
    {
        var session = AdvertSession.Open(ads => ads.BannerLoads = false);

        Assert.False(session.Ads.Banner!.Shown);
        Assert.True(session.Log.Contains("HandleFailedToReceiveAd event received with message: scripted banner failure"));
        // The advert button must stay usable, as a banner failure has no bearing on the video.
        Assert.True(session.ButtonReady);
    }

    [Fact]
    public void A_failed_video_load_is_logged_and_tried_again_after_the_pause_only()
    {
        // The one queued failure is used up by the first load; the retry then succeeds.
        var session = AdvertSession.Open(ads => ads.Video.Loads.Enqueue(false));
        Assert.True(session.Log.Contains("HandleRewardBasedVideoFailedToLoad event received with message: scripted video failure"));

        // The failure fell within the second that Open runs, so this stops at least one second
        // before the retry is due, and the 3 seconds below end at least one second after it.
        session.Host.RunFor((float)AdMobManager.RETRY_AFTER_FAILURE - 2);
        Assert.Single(session.Ads.Video.Requests);

        session.Host.RunFor(3);
        Assert.Equal(2, session.Ads.Video.Requests.Count);
        Assert.True(session.Ads.Video.IsLoaded());
    }
}
