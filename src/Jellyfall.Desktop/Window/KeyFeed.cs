using Jellyfall.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Turns the window's key events into the game's keys: 1 to 5 (top row or keypad) for the answer slots, P or
/// Space pause, Enter the popup's main button, the left and right arrows a menu row's previous and next entry,
/// Escape the back key; F11 asks for fullscreen. Every press between
/// two frames counts, however short; a held key's repeats do not. Nothing is fed while the window is not active.
/// </summary>
internal sealed class KeyFeed
{
    private readonly Queue<Keys> _pressed = new();
    private readonly HashSet<Keys> _held = new();

    /// <summary>A key went down (also called for the repeats of a held key).</summary>
    public void KeyDown(Keys key)
    {
        if (_held.Add(key))
        {
            _pressed.Enqueue(key);
        }
    }

    public void KeyUp(Keys key) => _held.Remove(key);

    /// <summary>Feeds the presses since the last frame in order.</summary>
    /// <returns>Whether F11 asks for the other display mode: each press switches, so two in one frame cancel.</returns>
    public bool Deliver(bool windowActive, InputState input)
    {
        var switchMode = false;
        while (_pressed.TryDequeue(out var key))
        {
            if (!windowActive)
            {
                continue;
            }

            if (key == Keys.Escape)
            {
                input.PressBack();
            }
            else if (key == Keys.F11)
            {
                switchMode = !switchMode;
            }
            else if (GameKeyOf(key) is GameKey gameKey)
            {
                input.KeyPressed(gameKey);
            }
        }

        if (!windowActive)
        {
            // Releases that happen in another window never come here.
            _held.Clear();
        }

        return switchMode;
    }

    private static GameKey? GameKeyOf(Keys key) => key switch
    {
        >= Keys.D1 and <= Keys.D5 => GameKey.Slot1 + (key - Keys.D1),
        >= Keys.NumPad1 and <= Keys.NumPad5 => GameKey.Slot1 + (key - Keys.NumPad1),
        Keys.P or Keys.Space => GameKey.Pause,
        Keys.Enter => GameKey.Confirm,
        Keys.Left => GameKey.Previous,
        Keys.Right => GameKey.Next,
        _ => null,
    };
}
