using System.Runtime.InteropServices;
using Jellyfall.Platform.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Reads the mouse events the game needs out of SDL2's event record: the left button's presses and releases and
/// every motion, with their window coordinates (in the machine's byte order, as SDL wrote them). SDL reports touches as these mouse events too.
/// </summary>
internal static class SdlMouseEventReader
{
    /// <summary>The bytes read: type, timestamp, window, device, then button (or state), and x, y at 20 and 24.</summary>
    public const int RECORD_BYTES = 28;

    public const uint MOUSE_MOTION = 0x400;
    public const uint MOUSE_BUTTON_DOWN = 0x401;
    public const uint MOUSE_BUTTON_UP = 0x402;
    public const byte LEFT_BUTTON = 1;

    private const int BUTTON_OFFSET = 16;
    private const int X_OFFSET = 20;
    private const int Y_OFFSET = 24;

    public static bool TryRead(ReadOnlySpan<byte> record, out MouseEvent mouse)
    {
        mouse = default;
        if (record.Length < RECORD_BYTES)
        {
            return false;
        }

        PointerAction? action = MemoryMarshal.Read<uint>(record) switch
        {
            MOUSE_MOTION => PointerAction.Move,
            MOUSE_BUTTON_DOWN when record[BUTTON_OFFSET] == LEFT_BUTTON => PointerAction.Down,
            MOUSE_BUTTON_UP when record[BUTTON_OFFSET] == LEFT_BUTTON => PointerAction.Up,
            _ => null,
        };
        if (action is not PointerAction found)
        {
            return false;
        }

        mouse = new MouseEvent(
            found,
            MemoryMarshal.Read<int>(record[X_OFFSET..]),
            MemoryMarshal.Read<int>(record[Y_OFFSET..]));
        return true;
    }
}
