/*
 * Receives the banner and video events that RequestBannerAd and RequestRewardAd subscribe to.
 * Besides logging, four handlers act: a loaded banner is shown, a failed video is requested again
 * later, a closed one is replaced at once, and a reward goes to the result popup.
 */
using System.Globalization;
using Jellyfall.Platform.Services.Adverts;

namespace Jellyfall.Services.Adverts;

/// <summary>What the front does with each event of the banner and the rewarded video: one log line, then its action.</summary>
public sealed partial class AdMobManager
{
    public void HandleOnAdLoaded()
    {
        _log.Info("HandleAdLoaded event received");
        ShowBannerAd();
    }

    public void HandleOnAdFailedToLoad(string message) =>
        _log.Info("HandleFailedToReceiveAd event received with message: " + message);

    public void HandleOnAdOpened() => _log.Info("HandleAdOpened event received");

    public void HandleOnAdClosed() => _log.Info("HandleAdClosed event received");

    public void HandleOnAdLeavingApplication() => _log.Info("HandleAdLeavingApplication event received");

    public void HandleRewardBasedVideoLoaded() => _log.Info("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(string message)
    {
        _log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        // Posted with a delay rather than called here, so a load that keeps failing is not
        // repeated in a tight loop.
        _clock.Post(RequestRewardBasedVideo, RETRY_AFTER_FAILURE);
    }

    public void HandleRewardBasedVideoOpened() => _log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted() => _log.Info("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        // The popup is the one from the latest UserOptToWatchAd call. It can be null or destroyed
        // with its scene, and then the reward is only logged.
        if (_resultPopup is { Object.IsDestroyed: false } popup)
        {
            popup.Object.SetActive(true);
            popup.AdSuccess();
        }

        _log.Info("HandleRewardBasedVideoRewarded event received for "
            + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }

    public void HandleRewardBasedVideoClosed()
    {
        _log.Info("HandleRewardBasedVideoClosed event received");
        // Requests the next video straight away, so one can be ready before the player asks again.
        RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLeftApplication() => _log.Info("HandleRewardBasedVideoLeftApplication event received");
}
