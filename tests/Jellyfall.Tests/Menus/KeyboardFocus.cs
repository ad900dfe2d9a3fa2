using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Input;

namespace Jellyfall.Tests.Menus;

/// <summary>A player with a keyboard alone: walks the focus with Tab and presses it, as the window feeds those keys.</summary>
internal sealed class KeyboardFocus(HeadlessHost host)
{
    private const int MOST_CONTROLS = 60;
    private const float PACE = 0.3f;

    public string? Focused => host.Engine.FocusedControl?.Path;

    /// <summary>One key, and the pause a player leaves before the next (longer than a new popup ignores presses).</summary>
    public void Press(GameKey key)
    {
        host.PressKey(key);
        host.RunFor(PACE);
    }

    /// <summary>Every control Tab reaches on the layer on top, in its order, from where the focus is.</summary>
    public List<string> Walk()
    {
        Press(GameKey.FocusNext);
        var seen = new List<string>();
        while (Focused is string at && !seen.Contains(at) && seen.Count < MOST_CONTROLS)
        {
            seen.Add(at);
            Press(GameKey.FocusNext);
        }

        return seen;
    }

    /// <summary>Tabs to the control at <paramref name="path"/> (failing if Tab never gets there) and presses Enter.</summary>
    public void Choose(string path)
    {
        Press(GameKey.FocusNext);
        for (var i = 0; i < MOST_CONTROLS && Focused != path; i++)
        {
            Press(GameKey.FocusNext);
        }

        Assert.True(Focused == path, $"Tab never reached {path}; it is on {Focused}");
        Press(GameKey.Confirm);
    }
}
