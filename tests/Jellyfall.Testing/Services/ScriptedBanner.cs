/*
 * Plays a banner whose outcome is fixed at construction: LoadAd records the request and posts the
 * loaded or failed event to the dispatcher, so handlers run later, not inside the call.
 */
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Services.Adverts;

namespace Jellyfall.Testing.Services;

/// <summary>A banner that loads or fails after <see cref="ScriptedAdvertising.LOAD_DELAY"/>, and records being shown.</summary>
public sealed class ScriptedBanner(MainThreadDispatcher dispatcher, string unitId, AdSize size, AdPosition position, bool loads) : IBannerView
{
    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    /// <summary>
    /// Empty accessors discard handlers, so this event and the two below are never raised.
    /// </summary>
    public event Action? OnAdOpened { add { } remove { } }

    public event Action? OnAdClosed { add { } remove { } }

    public event Action? OnAdLeavingApplication { add { } remove { } }

    public string UnitId => unitId;

    public AdSize Size => size;

    public AdPosition Position => position;

    public List<AdRequest> Requests { get; } = new();

    public bool Shown { get; private set; }

    /// <summary>
    /// Each call posts its own outcome, so two loads raise two events.
    /// </summary>
    public void LoadAd(AdRequest request)
    {
        Requests.Add(request);
        dispatcher.Post(
            () =>
            {
                if (loads)
                {
                    OnAdLoaded?.Invoke();
                }
                else
                {
                    OnAdFailedToLoad?.Invoke("scripted banner failure");
                }
            },
            ScriptedAdvertising.LOAD_DELAY);
    }

    /// <summary>
    /// Does not wait for a load, and nothing here sets Shown back to false.
    /// </summary>
    public void Show() => Shown = true;
}
