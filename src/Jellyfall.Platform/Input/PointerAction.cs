namespace Jellyfall.Platform.Input;

public enum PointerAction
{
    Down,
    Move,
    Up,

    /// <summary>The gesture ends without a press (the window lost focus mid-touch).</summary>
    Cancel,
}
