using System.Numerics;

namespace Jellyfall.Platform.Input;

/// <summary>One pointer event, key press or game move waiting for the frame's input phase.</summary>
internal readonly record struct QueuedInput(PointerAction Action, Vector2 Position, GameKey? Key, Action? Move = null)
{
    public static QueuedInput Pointer(PointerAction action, Vector2 position) => new(action, position, null);

    public static QueuedInput KeyPress(GameKey key) => new(default, default, key);

    public static QueuedInput GameMove(Action move) => new(default, default, null, move);
}
