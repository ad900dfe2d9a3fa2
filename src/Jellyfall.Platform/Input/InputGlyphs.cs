/*
 * Turns key names and pad buttons into the short text a prompt shows, with one fixed table as its
 * only data. Key tries that table first, then falls back to a rule on the name itself. Button
 * picks a glyph set by the pad's style and passes what the set does not list to Direction, which
 * gives arrows.
 */
namespace Jellyfall.Platform.Input;

/// <summary>
/// How keys and pad buttons are written in prompts: a key by what its cap shows ("D1" is 1), a pad button as
/// its pad prints it, Xbox letters or PlayStation shapes.
/// </summary>
public static class InputGlyphs
{
    private static readonly IReadOnlyDictionary<string, string> KeyCaps = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["OemComma"] = ",", ["OemPeriod"] = ".", ["OemMinus"] = "-", ["OemPlus"] = "=", ["OemSemicolon"] = ";",
        ["OemQuestion"] = "/", ["OemQuotes"] = "'", ["OemOpenBrackets"] = "[", ["OemCloseBrackets"] = "]",
        ["OemPipe"] = "\\", ["OemTilde"] = "`", ["Back"] = "Backspace", ["LeftControl"] = "Ctrl", ["RightControl"] = "Ctrl",
        ["LeftAlt"] = "Alt", ["RightAlt"] = "Alt",
    };

    public static string Key(string keyName)
    {
        if (KeyCaps.TryGetValue(keyName, out var cap))
        {
            return cap;
        }

        // Just a D followed by one digit loses its first letter: "D1" gives "1", while the letter
        // key "D" has length 1 and stays whole, as does "F11".
        return keyName.Length == 2 && keyName[0] == 'D' && char.IsDigit(keyName[1]) ? keyName[1..] : keyName;
    }

    /// <summary>
    /// Any style but PlayStationPad, Keyboard included, gets the Xbox names.
    /// </summary>
    public static string Button(PadButton button, InputDevice style) => style == InputDevice.PlayStationPad
        ? button switch
        {
            PadButton.A => "✕",
            PadButton.B => "○",
            PadButton.X => "□",
            PadButton.Y => "△",
            PadButton.LeftShoulder => "L1",
            PadButton.RightShoulder => "R1",
            PadButton.LeftTrigger => "L2",
            PadButton.RightTrigger => "R2",
            PadButton.Start => "Options",
            PadButton.Back => "Create",
            _ => Direction(button),
        }
        : button switch
        {
            PadButton.A or PadButton.B or PadButton.X or PadButton.Y => button.ToString(),
            PadButton.LeftShoulder => "LB",
            PadButton.RightShoulder => "RB",
            PadButton.LeftTrigger => "LT",
            PadButton.RightTrigger => "RT",
            PadButton.Start => "Start",
            PadButton.Back => "Back",
            _ => Direction(button),
        };

    /// <summary>
    /// The last arm takes every value not named above it, so a new PadButton without its own glyph
    /// would show as a right arrow.
    /// </summary>
    private static string Direction(PadButton button) => button switch
    {
        PadButton.Up => "↑",
        PadButton.Down => "↓",
        PadButton.Left => "←",
        _ => "→",
    };
}
