/*
 * Answers each load request with a failure posted through the dispatcher, so the handler hears it
 * at a later Advance.
 */
namespace Jellyfall.Platform.Services.Adverts;

/// <summary>A banner that never loads.</summary>
internal sealed class NoBanner(MainThreadDispatcher dispatcher) : IBannerView
{
    /// <summary>
    /// Empty accessors drop the handler, since this event is never raised.
    /// </summary>
    public event Action? OnAdLoaded { add { } remove { } }

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpened { add { } remove { } }

    public event Action? OnAdClosed { add { } remove { } }

    public event Action? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request) => dispatcher.Post(() => OnAdFailedToLoad?.Invoke(NoAdvertisingService.MESSAGE));

    public void Show()
    {
    }
}
