namespace Jellyfall.Platform.Services.Adverts;

/// <summary>
/// The advertising platform: a banner and one shared rewarded video. Every event comes later, on the main
/// thread, through the run's <see cref="MainThreadDispatcher"/>; never inside the call that caused it.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Sets the service up for the application identity it issued.</summary>
    void Initialize(string applicationId);

    /// <summary>A banner for one ad unit, not yet loaded.</summary>
    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>The one rewarded video of the service, shared by everything that asks.</summary>
    IRewardBasedVideo RewardBasedVideo { get; }
}
