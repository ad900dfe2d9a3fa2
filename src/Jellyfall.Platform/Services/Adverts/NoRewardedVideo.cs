/*
 * Fails each load through the dispatcher and never reports a loaded video.
 */
namespace Jellyfall.Platform.Services.Adverts;

/// <summary>A rewarded video that never loads.</summary>
internal sealed class NoRewardedVideo(MainThreadDispatcher dispatcher) : IRewardBasedVideo
{
    public event Action? OnAdLoaded { add { } remove { } }

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening { add { } remove { } }

    public event Action? OnAdStarted { add { } remove { } }

    public event Action<AdReward>? OnAdRewarded { add { } remove { } }

    public event Action? OnAdClosed { add { } remove { } }

    public event Action? OnAdLeavingApplication { add { } remove { } }

    /// <summary>
    /// The handler is looked up when the posted action runs, so one subscribed after this call but
    /// before that frame still hears the failure.
    /// </summary>
    public void LoadAd(AdRequest request, string unitId) => dispatcher.Post(() => OnAdFailedToLoad?.Invoke(NoAdvertisingService.MESSAGE));

    public bool IsLoaded() => false;

    public void Show()
    {
    }
}
