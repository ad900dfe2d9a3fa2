namespace Jellyfall.Platform.Time;

/// <summary>
/// Turns a host's frames of any length into whole engine frames of <see cref="FRAME"/> seconds: several, one
/// or none per host frame, the rest owed to the next. A run stepped this way is the same run whatever the
/// display's frame rate, so a seed and the inputs of each frame replay it exactly.
/// </summary>
public sealed class FixedSteps
{
    /// <summary>The length of every engine frame, in real seconds.</summary>
    public const float FRAME = 1f / 60f;

    /// <summary>Most engine frames one host frame runs (as long as the clock's longest frame): a stall is skipped, not caught up.</summary>
    public const int MAX_STEPS = 15;

    // A host frame a hair shorter than FRAME (a clock's tick rounding) still runs its frame.
    private const double TOLERANCE = 1e-4 * FRAME;

    private double _owed;

    /// <summary>The engine frames due after a host frame of <paramref name="seconds"/> (negative or NaN: none).</summary>
    public int Take(double seconds)
    {
        if (!(seconds > 0))
        {
            return 0;
        }

        _owed += seconds;
        var steps = (int)Math.Floor((_owed + TOLERANCE) / FRAME);
        if (steps > MAX_STEPS)
        {
            _owed = 0;
            return MAX_STEPS;
        }

        _owed = Math.Max(0, _owed - (steps * (double)FRAME));
        return steps;
    }
}
