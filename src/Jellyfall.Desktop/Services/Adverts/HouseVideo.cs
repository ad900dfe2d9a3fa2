/*
 * Takes one rewarded video through loading, playing and ending, with _loaded and IsPlaying as its
 * state. LoadAd sets _loaded when its delay is over, Show spends it and builds the overlay, and
 * the overlay's player reports back through Ended. Attach has to come before Show, and a further
 * showing needs a further LoadAd.
 */
using Jellyfall.Platform;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Services.Adverts;
using Jellyfall.Texts;

namespace Jellyfall.Desktop.Services.Adverts;

/// <summary>
/// The house rewarded video: loads after a short delay (or fails, or takes long, by the fault plan), and plays
/// as a full-screen overlay on the game's engine. Watched to the end it rewards, then closes; closed early it
/// only closes.
/// </summary>
internal sealed class HouseVideo : IRewardBasedVideo
{
    public const double LOAD_DELAY = 1.5;
    public const double SLOW_LOAD_DELAY = 20;
    public const string REWARD_TYPE = "gift";

    private readonly RewardFault _fault;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IDevLog _log;
    private readonly HouseAdvertTexts _texts;
    private GameEngine? _engine;
    private bool _loaded;

    public HouseVideo(RewardFault fault, MainThreadDispatcher dispatcher, IDevLog log, HouseAdvertTexts texts)
    {
        _fault = fault;
        _dispatcher = dispatcher;
        _log = log;
        _texts = texts;
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdStarted;

    public event Action<AdReward>? OnAdRewarded;

    public event Action? OnAdClosed;

    public event Action? OnAdLeavingApplication { add { } remove { } }

    public bool IsPlaying { get; private set; }

    public void Attach(GameEngine engine) => _engine = engine;

    /// <summary>
    /// A failure is reported after the ordinary 1.5 s; only the Slow fault waits 20 s.
    /// </summary>
    public void LoadAd(AdRequest request, string unitId) => _dispatcher.Post(
        () =>
        {
            // _loaded stays false under this fault, so Show does nothing.
            if (_fault == RewardFault.Fail)
            {
                OnAdFailedToLoad?.Invoke("house video failed to load (fault plan)");
                return;
            }

            _loaded = true;
            OnAdLoaded?.Invoke();
        },
        _fault == RewardFault.Slow ? SLOW_LOAD_DELAY : LOAD_DELAY);

    /// <summary>
    /// A load that finishes during play counts only once the video has ended.
    /// </summary>
    public bool IsLoaded() => _loaded && !IsPlaying;

    public void Show()
    {
        if (!IsLoaded())
        {
            return;
        }

        // Checked before _loaded is cleared, so the video stays loaded and can be shown after
        // Attach.
        if (_engine is null)
        {
            _log.Warning("adverts: the house video has no screen to play on yet");
            return;
        }

        _loaded = false;
        IsPlaying = true;
        HouseVideoOverlayBuilder.Build(_engine, _texts, Ended);
        _dispatcher.Post(() =>
        {
            OnAdOpening?.Invoke();
            OnAdStarted?.Invoke();
        });
    }

    /// <summary>
    /// The player calls this once per showing. IsPlaying drops before the events are posted, so
    /// their handlers find the video no longer playing.
    /// </summary>
    private void Ended(bool watched)
    {
        IsPlaying = false;
        _dispatcher.Post(() =>
        {
            // The reward precedes the close, so an OnAdClosed handler can already know whether one
            // was earned.
            if (watched)
            {
                OnAdRewarded?.Invoke(new AdReward(1, REWARD_TYPE));
            }

            OnAdClosed?.Invoke();
        });
    }
}
