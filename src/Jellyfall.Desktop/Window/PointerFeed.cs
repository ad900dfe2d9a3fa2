using System.Numerics;
using Jellyfall.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Turns polled mouse states (SDL reports touches as the mouse too) into pointer events on the canvas.
/// A press counts only where the button went down on the canvas, not on the bars; once pressed, moves
/// and the release follow the pointer anywhere, clamped to the canvas. Nothing is fed while the window
/// is not active.
/// </summary>
internal sealed class PointerFeed
{
    private bool _buttonWasDown;
    private bool _pressing;
    private Vector2 _last;

    public void Poll(MouseState mouse, bool windowActive, Letterbox box, InputState input)
    {
        var buttonDown = mouse.LeftButton == ButtonState.Pressed;
        if (!windowActive)
        {
            // A release over the button would count as a click, so the gesture is cancelled instead.
            if (_pressing)
            {
                input.PointerCancel(_last);
            }

            _pressing = false;
            _buttonWasDown = buttonDown;
            return;
        }

        if (buttonDown && !_buttonWasDown && box.TryWindowToCanvas(mouse.X, mouse.Y, out var pressedAt))
        {
            input.PointerDown(pressedAt);
            _pressing = true;
            _last = pressedAt;
        }
        else if (_pressing)
        {
            var at = box.WindowToCanvasClamped(mouse.X, mouse.Y);
            if (!buttonDown)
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

        _buttonWasDown = buttonDown;
    }
}
