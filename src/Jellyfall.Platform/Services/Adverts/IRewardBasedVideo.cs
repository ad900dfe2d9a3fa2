namespace Jellyfall.Platform.Services.Adverts;

/// <summary>
/// A rewarded video: loaded with a request, shown once, then loaded anew. Watched to the end it raises
/// <see cref="OnAdRewarded"/> before <see cref="OnAdClosed"/>; closed early only <see cref="OnAdClosed"/>.
/// </summary>
public interface IRewardBasedVideo
{
    event Action? OnAdLoaded;

    /// <summary>Hears the service's message.</summary>
    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdOpening;

    event Action? OnAdStarted;

    event Action<AdReward>? OnAdRewarded;

    event Action? OnAdClosed;

    event Action? OnAdLeavingApplication;

    void LoadAd(AdRequest request, string unitId);

    bool IsLoaded();

    /// <summary>Shows the loaded video; does nothing when none is loaded.</summary>
    void Show();
}
