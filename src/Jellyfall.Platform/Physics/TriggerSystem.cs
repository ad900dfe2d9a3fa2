namespace Jellyfall.Platform.Physics;

/// <summary>
/// Raises met and left for trigger pairs once per overlap: each physics step it compares this step's
/// overlapping pairs with the last step's, then notifies. An area that is hidden or removed leaves its
/// pairs silently, also when that happens in a handler during the step.
/// </summary>
internal sealed class TriggerSystem
{
    private readonly List<TriggerArea> _areas = new();
    private readonly Dictionary<long, (TriggerArea A, TriggerArea B)> _pairs = new();
    private readonly List<long> _metKeys = new();
    private readonly List<long> _leftKeys = new();

    // Unregister runs inside handlers while Step walks _metKeys and _leftKeys, so it keeps its own list.
    private readonly List<long> _unregisterKeys = new();
    private HashSet<long> _overlapping = new();
    private HashSet<long> _next = new();
    private TriggerBounds[] _bounds = new TriggerBounds[16];

    public void Register(TriggerArea area)
    {
        if (!_areas.Contains(area))
        {
            _areas.Add(area);
        }
    }

    public void Unregister(TriggerArea area)
    {
        if (!_areas.Remove(area))
        {
            return;
        }

        _unregisterKeys.Clear();
        foreach (var (key, pair) in _pairs)
        {
            if (pair.A == area || pair.B == area)
            {
                _unregisterKeys.Add(key);
            }
        }

        foreach (var key in _unregisterKeys)
        {
            _overlapping.Remove(key);
            _pairs.Remove(key);
        }

        _unregisterKeys.Clear();
    }

    public void Step()
    {
        FindOverlaps();
        _metKeys.Clear();
        _leftKeys.Clear();
        foreach (var key in _next)
        {
            if (!_overlapping.Contains(key))
            {
                _metKeys.Add(key);
            }
        }

        foreach (var key in _overlapping)
        {
            if (!_next.Contains(key))
            {
                _leftKeys.Add(key);
            }
        }

        (_overlapping, _next) = (_next, _overlapping);
        foreach (var key in _metKeys)
        {
            if (_pairs.TryGetValue(key, out var pair))
            {
                Notify(pair.A, pair.B, met: true);
            }
        }

        foreach (var key in _leftKeys)
        {
            if (_pairs.Remove(key, out var pair))
            {
                Notify(pair.A, pair.B, met: false);
            }
        }
    }

    private void FindOverlaps()
    {
        _next.Clear();
        var count = _areas.Count;
        if (_bounds.Length < count)
        {
            _bounds = new TriggerBounds[Math.Max(count, _bounds.Length * 2)];
        }

        // Each area's world bounds walk the object's parents, so they are taken once, not once per pair.
        for (var i = 0; i < count; i++)
        {
            _bounds[i] = _areas[i].Bounds();
        }

        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                var a = _areas[i];
                var b = _areas[j];
                if (a.Object == b.Object || !_bounds[i].Overlaps(_bounds[j]))
                {
                    continue;
                }

                var key = Key(a, b);
                _next.Add(key);
                _pairs.TryAdd(key, (a, b));
            }
        }
    }

    private static long Key(TriggerArea a, TriggerArea b)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | (uint)high;
    }

    private static void Notify(TriggerArea a, TriggerArea b, bool met)
    {
        // An area hidden by an earlier handler of this step takes no further part.
        if (a.IsActiveAndEnabled && b.IsActiveAndEnabled)
        {
            Deliver(a, b, met);
        }

        if (a.IsActiveAndEnabled && b.IsActiveAndEnabled)
        {
            Deliver(b, a, met);
        }
    }

    private static void Deliver(TriggerArea self, TriggerArea other, bool met)
    {
        var components = self.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A component added by a handler of this step starts at the step's end before it hears of triggers.
            var component = components[i];
            if (!component.IsStarted || !component.IsActiveAndEnabled)
            {
                continue;
            }

            if (met)
            {
                component.OnTriggerMet(other);
            }
            else
            {
                component.OnTriggerLeft(other);
            }
        }
    }
}
