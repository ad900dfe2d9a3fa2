namespace Jellyfall.Platform.Input;

/// <summary>What the player pressed last, so prompts can show its keys or its buttons.</summary>
public enum InputDevice
{
    Keyboard,

    /// <summary>A pad with Xbox letters (A, B, X, Y), as most pads are read.</summary>
    XboxPad,

    /// <summary>A pad with PlayStation shapes (cross, circle, square, triangle).</summary>
    PlayStationPad,
}
