namespace Jellyfall.Platform.Input;

/// <summary>The keys the game answers to, whatever keyboard or pad the host reads them from.</summary>
public enum GameKey
{
    /// <summary>The answer row's first slot from the left; <see cref="Slot2"/> to <see cref="Slot5"/> follow it.</summary>
    Slot1,
    Slot2,
    Slot3,
    Slot4,
    Slot5,

    /// <summary>Pauses, or resumes while paused.</summary>
    Pause,

    /// <summary>Play's first item (the skull, on the left of the item bar); <see cref="Item2"/> the second (the snow).</summary>
    Item1,
    Item2,

    /// <summary>Presses the focused control when the focus ring shows, else the main button of the popup on screen.</summary>
    Confirm,

    /// <summary>A menu row's previous entry (the mouse wheel turned up; the left arrow with no control to the left).</summary>
    Previous,

    /// <summary>A menu row's next entry (the mouse wheel turned down; the right arrow with no control to the right).</summary>
    Next,

    /// <summary>
    /// The back key (Escape): the way back of the popup on top, or, with none open, the scene's back key, which
    /// scene controllers read as <see cref="InputState.BackPressed"/>. Key handlers never hear it.
    /// </summary>
    Back,

    /// <summary>Moves the focus to the nearest control above (the arrows, the pad's D-pad and stick).</summary>
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,

    /// <summary>Moves the focus to the next control in reading order (Tab); <see cref="FocusPrevious"/> back (Shift+Tab).</summary>
    FocusNext,
    FocusPrevious,

    /// <summary>Space: presses the focused control when the focus ring shows; with no ring it is <see cref="Pause"/>.</summary>
    Select,
}
