using Jellyfall.Core;
using Jellyfall.Platform.Services.Adverts;

namespace Jellyfall.Services.Adverts;

/// <summary>
/// The advertising front, one per process: starts the service, loads and shows the banner for the whole run,
/// keeps one rewarded video loaded, shows it when the player asks and hands the outcome to the result popup.
/// A video that fails to load is asked for again after a pause, so one failure does not end the adverts.
/// </summary>
public sealed partial class AdMobManager
{
    /// <summary>Seconds between a failed video load and the next try.</summary>
    public const double RETRY_AFTER_FAILURE = 30;

    private static readonly object _lockd = new();
    private static AdMobManager? instance;

    private readonly IAdvertisingService _platform;
    private readonly MainThreadDispatcher _clock;
    private readonly IDevLog _log;
    private IBannerView? bannerView;
    private IRewardBasedVideo? rewardBasedVideo;
    private AdResultPopup? _resultPopup;

    private AdMobManager(PlatformServices services)
    {
        _platform = services.Advertising;
        _clock = services.Dispatcher;
        _log = services.Log;
    }

    /// <summary>The front, made by the root as it is built; asking first builds the root.</summary>
    public static AdMobManager Instance
    {
        get
        {
            lock (_lockd)
            {
                return instance ?? Start(GameController.GetInstance());
            }
        }
    }

    /// <summary>
    /// Seconds on the run's forward-only clock at the last press of the advert button; null before the first.
    /// Kept here, not on the button, so the rest goes on across scenes. Never stored.
    /// </summary>
    public double? interstitialAdOldTime { get; set; }

    /// <summary>Now on the forward-only clock (unscaled run time): a system clock set back cannot stretch a rest.</summary>
    public double Now => _clock.Now;

    /// <summary>Makes the front for <paramref name="root"/> unless it exists; the root calls this while it is built.</summary>
    public static AdMobManager Start(GameController root)
    {
        lock (_lockd)
        {
            if (instance is null)
            {
                instance = new AdMobManager(root.Services);
                instance.initialize();
                instance.RequestBannerAd();
                instance.RequestRewardAd();
            }

            return instance;
        }
    }

    public void initialize() => _platform.Initialize(AdMobIds.APPLICATION_ID);

    public void RequestBannerAd()
    {
        bannerView = _platform.CreateBanner(AdMobIds.BANNER_UNIT_ID, AdSize.SmartBanner, AdPosition.Top);
        bannerView.OnAdLoaded += HandleOnAdLoaded;
        bannerView.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        bannerView.OnAdOpened += HandleOnAdOpened;
        bannerView.OnAdClosed += HandleOnAdClosed;
        bannerView.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        bannerView.LoadAd(NewRequest());
    }

    public void ShowBannerAd() => bannerView?.Show();

    public void RequestRewardAd()
    {
        rewardBasedVideo = _platform.RewardBasedVideo;
        rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        RequestRewardBasedVideo();
    }

    public void RequestRewardBasedVideo() => rewardBasedVideo?.LoadAd(NewRequest(), AdMobIds.REWARDED_UNIT_ID);

    /// <summary>Shows the loaded video, or, when there is none, <paramref name="resultViewr"/> saying so.</summary>
    public void UserOptToWatchAd(AdResultPopup resultViewr)
    {
        _resultPopup = resultViewr;
        if (rewardBasedVideo is { } video && video.IsLoaded())
        {
            video.Show();
            return;
        }

        resultViewr.Object.SetActive(true);
        resultViewr.AdLoadFail();
    }

    /// <summary>Forgets the front, as if the process had just started. For tests.</summary>
    internal static void ResetProcessState()
    {
        lock (_lockd)
        {
            instance = null;
        }
    }

    private static AdRequest NewRequest() => new([AdRequest.TEST_DEVICE_SIMULATOR, AdMobIds.TEST_DEVICE_ID]);
}
