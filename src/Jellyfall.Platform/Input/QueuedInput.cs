using System.Numerics;

namespace Jellyfall.Platform.Input;

/// <summary>One pointer event, key press, named key (for a capture), pad press or pad loss waiting for the frame's input phase.</summary>
internal readonly record struct QueuedInput(PointerAction Action, Vector2 Position, GameKey? Key, PadButton? Button = null, InputDevice Device = InputDevice.Keyboard, bool PadLost = false, string? KeyName = null)
{
    public static QueuedInput Pointer(PointerAction action, Vector2 position) => new(action, position, null);

    public static QueuedInput KeyPress(GameKey key) => new(default, default, key);

    public static QueuedInput PadPress(PadButton button, InputDevice pad) => new(default, default, null, button, pad);

    public static QueuedInput Named(string keyName) => new(default, default, null, KeyName: keyName);

    public static QueuedInput PadLoss() => new(default, default, null, PadLost: true);
}
