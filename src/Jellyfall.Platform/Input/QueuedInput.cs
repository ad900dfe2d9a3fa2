using System.Numerics;

namespace Jellyfall.Platform.Input;

/// <summary>One pointer event, key press, named key (for a capture), pad press, pad loss or game move waiting for the frame's input phase.</summary>
internal readonly record struct QueuedInput(PointerAction Action, Vector2 Position, GameKey? Key, PadButton? Button = null, InputDevice Device = InputDevice.Keyboard, bool PadLost = false, string? KeyName = null, Action? Move = null)
{
    public static QueuedInput Pointer(PointerAction action, Vector2 position) => new(action, position, null);

    public static QueuedInput KeyPress(GameKey key) => new(default, default, key);

    public static QueuedInput PadPress(PadButton button, InputDevice pad) => new(default, default, null, button, pad);

    public static QueuedInput Named(string keyName) => new(default, default, null, KeyName: keyName);

    public static QueuedInput PadLoss() => new(default, default, null, PadLost: true);

    public static QueuedInput GameMove(Action move) => new(default, default, null, Move: move);
}
