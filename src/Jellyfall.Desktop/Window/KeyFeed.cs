using Jellyfall.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Turns the window's key events into the game's keys: the play keys as the player bound them (by default 1
/// to 5 for the answer slots, Q and W the items, P pause; the keypad's 1 to 5 are always the slots), the arrows and Tab (Shift+Tab back) move the focus, Enter presses it (or the popup's main button),
/// Space presses it (or pauses), Escape is the back key; F11 asks for fullscreen. Every press between
/// two frames counts, however short; a held key's repeats do not. Nothing is fed while the window is not active.
/// </summary>
internal sealed class KeyFeed
{
    private readonly Queue<(Keys Key, bool Shifted)> _pressed = new();
    private readonly HashSet<Keys> _held = new();

    /// <summary>A key went down (also called for the repeats of a held key).</summary>
    public void KeyDown(Keys key)
    {
        if (_held.Add(key))
        {
            // Shift counts as it was when the key went down.
            _pressed.Enqueue((key, _held.Contains(Keys.LeftShift) || _held.Contains(Keys.RightShift)));
        }
    }

    public void KeyUp(Keys key) => _held.Remove(key);

    /// <summary>Feeds the presses since the last frame in order.</summary>
    /// <returns>Whether F11 asks for the other display mode: each press switches, so two in one frame cancel.</returns>
    public bool Deliver(bool windowActive, InputState input)
    {
        var switchMode = false;
        while (_pressed.TryDequeue(out var press))
        {
            if (!windowActive)
            {
                continue;
            }

            var key = press.Key;
            if (input.IsCapturing && key != Keys.F11)
            {
                // Choosing a play key: the key goes by name, whatever it would mean.
                input.KeyNamed(key.ToString());
            }
            else if (key == Keys.Escape)
            {
                input.PressBack();
            }
            else if (key == Keys.F11)
            {
                switchMode = !switchMode;
            }
            else if (key == Keys.Tab)
            {
                input.KeyPressed(press.Shifted ? GameKey.FocusPrevious : GameKey.FocusNext);
            }
            else if ((FixedKeyOf(key) ?? input.Bindings.RoleOfKey(key.ToString())) is GameKey gameKey)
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

    private static GameKey? FixedKeyOf(Keys key) => key switch
    {
        >= Keys.NumPad1 and <= Keys.NumPad5 => GameKey.Slot1 + (key - Keys.NumPad1),
        Keys.Space => GameKey.Select,
        Keys.Enter => GameKey.Confirm,
        Keys.Left => GameKey.FocusLeft,
        Keys.Right => GameKey.FocusRight,
        Keys.Up => GameKey.FocusUp,
        Keys.Down => GameKey.FocusDown,
        _ => null,
    };
}
