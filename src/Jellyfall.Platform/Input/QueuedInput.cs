using System.Numerics;

namespace Jellyfall.Platform.Input;

/// <summary>One pointer event or key press waiting for the frame's input phase.</summary>
internal readonly record struct QueuedInput(PointerAction Action, Vector2 Position, GameKey? Key)
{
    public static QueuedInput Pointer(PointerAction action, Vector2 position) => new(action, position, null);

    public static QueuedInput KeyPress(GameKey key) => new(default, default, key);
}
