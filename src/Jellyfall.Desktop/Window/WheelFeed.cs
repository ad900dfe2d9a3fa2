using Jellyfall.Platform.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Turns the mouse wheel into menu keys: each notch turned up is one press of the previous entry, each notch
/// down one press of the next. The wheel's total is polled once a frame; turns while the window is not
/// active are dropped.
/// </summary>
internal sealed class WheelFeed
{
    /// <summary>What the wheel's total moves by per notch.</summary>
    public const int NOTCH = 120;

    private int? _last;
    private int _partial;

    public void Deliver(int wheelTotal, bool windowActive, InputState input)
    {
        var moved = _last is int last ? wheelTotal - last : 0;
        _last = wheelTotal;
        if (!windowActive)
        {
            _partial = 0;
            return;
        }

        // Smooth-scrolling wheels send fractions of a notch; they add up to whole presses.
        _partial += moved;
        while (Math.Abs(_partial) >= NOTCH)
        {
            input.KeyPressed(_partial > 0 ? GameKey.Previous : GameKey.Next);
            _partial -= Math.Sign(_partial) * NOTCH;
        }
    }
}
