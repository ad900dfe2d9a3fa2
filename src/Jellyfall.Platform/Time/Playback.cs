namespace Jellyfall.Platform.Time;

/// <summary>
/// How fast a window host runs the engine's fixed frames against real time, as a replay asks: slower, faster,
/// held (input still answered, no frame run), or skipping (as many frames as a host frame has room for). The
/// frames themselves never change length, so a run plays the same at any rate. Headless hosts step as
/// their caller says and ignore it. A scene load puts it back to 1x.
/// </summary>
public sealed class Playback
{
    private double _rate = 1;

    /// <summary>Real-time multiple; 0 holds.</summary>
    public double Rate
    {
        get => _rate;
        set => _rate = double.IsFinite(value) && value > 0 ? value : 0;
    }

    public bool IsHeld => _rate == 0 && !Skipping;

    /// <summary>Run frames as fast as they go until whoever set it clears it.</summary>
    public bool Skipping { get; set; }

    public void Reset()
    {
        _rate = 1;
        Skipping = false;
    }
}
