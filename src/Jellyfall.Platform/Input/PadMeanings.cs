namespace Jellyfall.Platform.Input;

/// <summary>
/// What a pad button means. In menus and popups: A presses (the focus, else the popup's main button), B and
/// Back go back, the D-pad and stick move the focus, the shoulders are a row's previous and next entry, Start
/// pauses or resumes. In play, with nothing to focus: the button's bound role (an answer box, an item, pause),
/// and Back is still the back key.
/// </summary>
public static class PadMeanings
{
    public static GameKey? InMenus(PadButton button) => button switch
    {
        PadButton.A => GameKey.Confirm,
        PadButton.B or PadButton.Back => GameKey.Back,
        PadButton.Up => GameKey.FocusUp,
        PadButton.Down => GameKey.FocusDown,
        PadButton.Left => GameKey.FocusLeft,
        PadButton.Right => GameKey.FocusRight,
        PadButton.LeftShoulder => GameKey.Previous,
        PadButton.RightShoulder => GameKey.Next,
        PadButton.Start => GameKey.Pause,
        _ => null,
    };

    public static GameKey? InPlay(PadButton button, InputBindings bindings) =>
        button == PadButton.Back ? GameKey.Back : bindings.RoleOfButton(button);
}
