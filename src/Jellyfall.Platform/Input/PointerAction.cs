namespace Jellyfall.Platform.Input;

public enum PointerAction
{
    Down,
    Move,
    Up,
}
