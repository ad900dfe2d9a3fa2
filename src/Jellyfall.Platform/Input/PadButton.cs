namespace Jellyfall.Platform.Input;

/// <summary>
/// The buttons of a game pad, named by where they sit (the lower face button is <see cref="A"/> whatever is
/// printed on it). The D-pad and the left stick both give <see cref="Up"/> to <see cref="Right"/>.
/// </summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Start,

    /// <summary>The small button left of the middle (View, Select, Share, Create).</summary>
    Back,
    Up,
    Down,
    Left,
    Right,
}
