namespace Jellyfall.Desktop.Assets;

/// <summary>
/// Which loaded pictures no frame has asked for in a while: those can be let go, and are loaded again if a
/// scene asks for them later. Counted in frames, so a paused or hidden window keeps what it shows.
/// </summary>
internal sealed class IdleRelease
{
    private readonly Dictionary<string, long> _lastUsed = new(StringComparer.Ordinal);
    private readonly List<string> _idle = new();
    private readonly int _idleFrames;
    private long _frame;

    public IdleRelease(int idleFrames) => _idleFrames = idleFrames;

    public void Used(string name) => _lastUsed[name] = _frame;

    /// <summary>Ends a frame; returns the names unused for the idle frames, which are forgotten here.</summary>
    public IReadOnlyList<string> EndFrame()
    {
        _frame++;
        _idle.Clear();
        foreach (var (name, last) in _lastUsed)
        {
            if (_frame - last > _idleFrames)
            {
                _idle.Add(name);
            }
        }

        foreach (var name in _idle)
        {
            _lastUsed.Remove(name);
        }

        return _idle;
    }
}
