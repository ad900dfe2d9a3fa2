using Jellyfall.Platform;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Services.Adverts;
using Jellyfall.Texts;

namespace Jellyfall.Desktop.Services.Adverts;

/// <summary>
/// House adverts: the game advertises its own stage kinds and items, drawn from its own pictures. A banner for
/// the strip above the canvas, and a rewarded "video" that is an overlay on the game's screen. Nothing is
/// collected, nothing goes over the network. Answers come on the main thread; the fault plan fails or slows loads.
/// </summary>
internal sealed class LocalAdvertising : IAdvertisingService
{
    private readonly FaultPlan _faults;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IDevLog _log;
    private readonly HouseAdvertTexts _texts;
    private readonly HouseVideo _video;

    public LocalAdvertising(FaultPlan faults, MainThreadDispatcher dispatcher, IDevLog log, DeviceLanguage language)
    {
        _faults = faults;
        _dispatcher = dispatcher;
        _log = log;
        _texts = HouseAdvertTexts.For(language);
        _video = new HouseVideo(faults.Reward, dispatcher, log, _texts);
        Banner = new HouseBanner(faults.BannerFails, dispatcher, _texts);
    }

    /// <summary>The one banner of the run, which the window draws once it is shown.</summary>
    public HouseBanner Banner { get; }

    public IRewardBasedVideo RewardBasedVideo => _video;

    /// <summary>Where the video overlay is drawn: the engine the game runs on.</summary>
    public void Attach(GameEngine engine) => _video.Attach(engine);

    public void Initialize(string applicationId) =>
        _log.Info($"adverts: house adverts for {applicationId}; nothing is collected or sent"
            + (_faults.BannerFails || _faults.Reward != RewardFault.None ? $" (fault plan: banner {(_faults.BannerFails ? "fails" : "ok")}, video {_faults.Reward})" : ""));

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        _log.Info($"adverts: house banner for {unitId}, {size} at the {position.ToString().ToLowerInvariant()}");
        return Banner;
    }
}
