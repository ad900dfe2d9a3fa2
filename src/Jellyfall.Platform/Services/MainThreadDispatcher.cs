namespace Jellyfall.Platform.Services;

/// <summary>
/// Runs the answers of platform services on the main thread, at the engine's frame, after their delay of
/// unscaled time. Services may post from any thread; the engine advances the queue once a frame, so headless
/// tests get the answers by stepping the clock.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object _lockd = new();
    private readonly List<(double Due, long Order, Action Action)> _pending = new();
    private readonly List<(double Due, long Order, Action Action)> _due = new();
    private double _now;
    private long _posted;

    /// <summary>Unscaled seconds this queue has been advanced by.</summary>
    public double Now
    {
        get
        {
            lock (_lockd)
            {
                return _now;
            }
        }
    }

    /// <summary>Runs <paramref name="action"/> at the first frame at least <paramref name="delaySeconds"/> from now, never inside this call.</summary>
    public void Post(Action action, double delaySeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lockd)
        {
            _pending.Add((_now + Math.Max(0, delaySeconds), _posted++, action));
        }
    }

    /// <summary>Moves time on and runs what has come due, earliest first; what those post runs at a later frame.</summary>
    public void Advance(double seconds)
    {
        lock (_lockd)
        {
            _now += seconds;
            var now = _now + 1e-9;
            // Most frames nothing is due, and they must not allocate: no closure, no query.
            for (var i = _pending.Count - 1; i >= 0; i--)
            {
                if (_pending[i].Due <= now)
                {
                    _due.Add(_pending[i]);
                    _pending.RemoveAt(i);
                }
            }

            if (_due.Count == 0)
            {
                return;
            }
        }

        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        var running = _due.ToArray();
        _due.Clear();
        foreach (var item in running)
        {
            item.Action();
        }
    }
}
