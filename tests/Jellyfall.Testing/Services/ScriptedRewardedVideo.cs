using Jellyfall.Platform.Services;
using Jellyfall.Platform.Services.Adverts;

namespace Jellyfall.Testing.Services;

/// <summary>
/// A rewarded video whose loads succeed or fail as queued, and which, once shown, the test closes early or
/// watches to the end. Records every load with its request and unit.
/// </summary>
public sealed class ScriptedRewardedVideo(MainThreadDispatcher dispatcher) : IRewardBasedVideo
{
    private bool _loaded;

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdStarted;

    public event Action<AdReward>? OnAdRewarded;

    public event Action? OnAdClosed;

    public event Action? OnAdLeavingApplication { add { } remove { } }

    /// <summary>Whether each next load succeeds, in order; once used up, loads succeed.</summary>
    public Queue<bool> Loads { get; } = new();

    public List<(AdRequest Request, string UnitId)> Requests { get; } = new();

    public bool IsShowing { get; private set; }

    public int Shows { get; private set; }

    public void LoadAd(AdRequest request, string unitId)
    {
        Requests.Add((request, unitId));
        var succeeds = Loads.Count == 0 || Loads.Dequeue();
        dispatcher.Post(
            () =>
            {
                _loaded = succeeds;
                if (succeeds)
                {
                    OnAdLoaded?.Invoke();
                }
                else
                {
                    OnAdFailedToLoad?.Invoke("scripted video failure");
                }
            },
            ScriptedAdvertising.LOAD_DELAY);
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded || IsShowing)
        {
            return;
        }

        _loaded = false;
        IsShowing = true;
        Shows++;
        dispatcher.Post(() =>
        {
            OnAdOpening?.Invoke();
            OnAdStarted?.Invoke();
        });
    }

    /// <summary>The player closes the shown video before its end: closed, no reward.</summary>
    public void CloseEarly() => Finish(rewarded: false);

    /// <summary>The player watches the shown video to its end: rewarded, then closed.</summary>
    public void WatchToEnd() => Finish(rewarded: true);

    private void Finish(bool rewarded)
    {
        IsShowing = false;
        dispatcher.Post(() =>
        {
            if (rewarded)
            {
                OnAdRewarded?.Invoke(new AdReward(10, "coins"));
            }

            OnAdClosed?.Invoke();
        });
    }
}
