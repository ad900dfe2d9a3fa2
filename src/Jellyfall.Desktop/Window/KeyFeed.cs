using Jellyfall.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>The keys the game knows, from polled keyboard states: Escape is the back key, F11 asks for fullscreen.</summary>
internal sealed class KeyFeed
{
    private KeyboardState _previous;

    /// <returns>Whether F11 was pressed since the last poll.</returns>
    public bool Poll(KeyboardState keys, bool windowActive, InputState input)
    {
        var fullscreen = false;
        if (windowActive)
        {
            if (Pressed(keys, Keys.Escape))
            {
                input.PressBack();
            }

            fullscreen = Pressed(keys, Keys.F11);
        }

        _previous = keys;
        return fullscreen;
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_previous.IsKeyDown(key);
}
