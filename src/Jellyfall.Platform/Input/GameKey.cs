namespace Jellyfall.Platform.Input;

/// <summary>The keys the game answers to, whatever keyboard the host reads them from.</summary>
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

    /// <summary>Presses the main button of the popup on screen.</summary>
    Confirm,

    /// <summary>A menu row's previous entry (the left arrow, the mouse wheel turned up).</summary>
    Previous,

    /// <summary>A menu row's next entry (the right arrow, the mouse wheel turned down).</summary>
    Next,

    /// <summary>
    /// The back key (Escape): the way back of the popup on top, or, with none open, the scene's back key, which
    /// scene controllers read as <see cref="InputState.BackPressed"/>. Key handlers never hear it.
    /// </summary>
    Back,
}
