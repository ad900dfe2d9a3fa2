using System.Numerics;
using Jellyfall.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Turns mouse events (SDL reports touches as the mouse too) into pointer events on the canvas, in order.
/// A press counts only where the button went down on the canvas, not on the bars; once pressed, moves
/// and the release follow the pointer anywhere, clamped to the canvas. Nothing is fed while the window
/// is not active, and a gesture the focus loss cut is cancelled.
/// </summary>
internal sealed class PointerFeed
{
    private bool _buttonWasDown;
    private bool _pressing;
    private Vector2 _last;

    /// <summary>One event of the active window.</summary>
    public void Feed(MouseEvent mouse, Letterbox box, InputState input)
    {
        if (mouse.Action == PointerAction.Down)
        {
            if (box.TryWindowToCanvas(mouse.X, mouse.Y, out var pressedAt))
            {
                input.PointerDown(pressedAt);
                _pressing = true;
                _last = pressedAt;
            }

            return;
        }

        if (!_pressing)
        {
            return;
        }

        var at = box.WindowToCanvasClamped(mouse.X, mouse.Y);
        if (mouse.Action == PointerAction.Up)
        {
            input.PointerUp(at);
            _pressing = false;
        }
        else if (at != _last)
        {
            input.PointerMove(at);
        }

        _last = at;
    }

    /// <summary>The fallback without SDL's events: the change since the last polled state, once a frame.</summary>
    public void Poll(MouseState mouse, bool windowActive, Letterbox box, InputState input)
    {
        var buttonDown = mouse.LeftButton == ButtonState.Pressed;
        var action = buttonDown == _buttonWasDown ? PointerAction.Move : buttonDown ? PointerAction.Down : PointerAction.Up;
        _buttonWasDown = buttonDown;
        if (windowActive)
        {
            Feed(new MouseEvent(action, mouse.X, mouse.Y), box, input);
        }
        else
        {
            FocusLost(input);
        }
    }

    /// <summary>The window is not active: a release over the button would count as a click, so the gesture is cancelled instead.</summary>
    public void FocusLost(InputState input)
    {
        if (_pressing)
        {
            input.PointerCancel(_last);
        }

        _pressing = false;
    }
}
