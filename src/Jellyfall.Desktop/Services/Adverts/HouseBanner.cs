using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Services.Adverts;
using Jellyfall.Texts;

namespace Jellyfall.Desktop.Services.Adverts;

/// <summary>
/// The house banner: a strip that, once loaded and shown, turns through the stage kinds every few seconds. It
/// is drawn apart from the scene, in a strip of the window above the canvas, so it never covers the game.
/// When the banner fails to load, the strip shows its first slide and stands still.
/// </summary>
internal sealed class HouseBanner : IBannerView
{
    public const double LOAD_DELAY = 0.6;
    public const double SLIDE_SECONDS = 5;

    private readonly bool _fails;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly HouseBannerStrip _strip;
    private bool _loaded;

    public HouseBanner(bool fails, MainThreadDispatcher dispatcher, HouseAdvertTexts texts)
    {
        _fails = fails;
        _dispatcher = dispatcher;
        _strip = new HouseBannerStrip(texts);
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpened { add { } remove { } }

    public event Action? OnAdClosed { add { } remove { } }

    public event Action? OnAdLeavingApplication { add { } remove { } }

    /// <summary>The strip's picture while the banner is shown, or stands in for one that failed; null before.</summary>
    public SceneObject? Shown { get; private set; }

    public void LoadAd(AdRequest request) => _dispatcher.Post(
        () =>
        {
            _loaded = !_fails;
            if (_loaded)
            {
                OnAdLoaded?.Invoke();
            }
            else
            {
                // The strip is never left an empty bar: the still house banner the game carries fills it.
                Shown = _strip.Root;
                OnAdFailedToLoad?.Invoke("house banner failed to load (fault plan)");
            }
        },
        LOAD_DELAY);

    public void Show()
    {
        if (!_loaded || Shown is not null)
        {
            return;
        }

        Shown = _strip.Root;
        _dispatcher.Post(NextSlide, SLIDE_SECONDS);
    }

    private void NextSlide()
    {
        _strip.Next();
        _dispatcher.Post(NextSlide, SLIDE_SECONDS);
    }
}
