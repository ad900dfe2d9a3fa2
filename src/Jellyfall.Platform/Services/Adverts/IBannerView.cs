namespace Jellyfall.Platform.Services.Adverts;

/// <summary>A banner advert: loaded with a request, then shown; its events report what happened to it.</summary>
public interface IBannerView
{
    event Action? OnAdLoaded;

    /// <summary>Hears the service's message.</summary>
    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdOpened;

    event Action? OnAdClosed;

    event Action? OnAdLeavingApplication;

    void LoadAd(AdRequest request);

    void Show();
}
