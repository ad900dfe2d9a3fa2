namespace Jellyfall.Platform.Services.Adverts;

/// <summary>The advertising of a host that has none: every banner and video fails to load.</summary>
public sealed class NoAdvertisingService : IAdvertisingService
{
    public const string MESSAGE = "no advertising on this platform";

    private readonly MainThreadDispatcher _dispatcher;

    public NoAdvertisingService(MainThreadDispatcher dispatcher)
    {
        _dispatcher = dispatcher;
        RewardBasedVideo = new NoRewardedVideo(dispatcher);
    }

    public IRewardBasedVideo RewardBasedVideo { get; }

    public void Initialize(string applicationId)
    {
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new NoBanner(_dispatcher);
}
