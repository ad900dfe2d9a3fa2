namespace Jellyfall.Platform.Sequences;

/// <summary>
/// What a timed sequence waits for before its next step. A value type, so a running sequence allocates
/// nothing per step; <c>yield return default</c> waits for the next frame.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    public WaitKind Kind { get; }

    public float Seconds { get; }

    public Func<bool>? Condition { get; }

    public static Wait NextFrame => default;

    public static Wait NextPhysicsStep => new(WaitKind.NextPhysicsStep, 0, null);

    /// <summary>Seconds of game time: halted while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.GameSeconds, seconds, null);

    /// <summary>Seconds of unscaled time: runs on while the game is paused.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Checked once a frame until it holds. Pass a cached delegate to keep frames free of allocation.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);
}

public enum WaitKind
{
    NextFrame,
    NextPhysicsStep,
    GameSeconds,
    RealSeconds,
    Until,
}
