/*
 * Stands in for an advertising platform in tests: it keeps the application id, banner and video it
 * hands out, so a test can inspect and steer them. Banners share its dispatcher.
 */
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Services.Adverts;

namespace Jellyfall.Testing.Services;

/// <summary>An advertising platform whose banner and video answer as a test tells them, through the dispatcher.</summary>
public sealed class ScriptedAdvertising : IAdvertisingService
{
    public const double LOAD_DELAY = 0.5;

    private readonly MainThreadDispatcher _dispatcher;

    public ScriptedAdvertising(MainThreadDispatcher dispatcher)
    {
        _dispatcher = dispatcher;
        Video = new ScriptedRewardedVideo(dispatcher);
    }

    public string? ApplicationId { get; private set; }

    /// <summary>
    /// The latest banner created, null before the first; another CreateBanner call replaces it.
    /// </summary>
    public ScriptedBanner? Banner { get; private set; }

    public ScriptedRewardedVideo Video { get; }

    /// <summary>
    /// Read when a banner is created, so set it beforehand; later changes leave existing banners as
    /// they were.
    /// </summary>
    public bool BannerLoads { get; set; } = true;

    public IRewardBasedVideo RewardBasedVideo => Video;

    public void Initialize(string applicationId) => ApplicationId = applicationId;

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) =>
        Banner = new ScriptedBanner(_dispatcher, unitId, size, position, BannerLoads);
}
