/*
 * Reaches SDL2's virtual joystick functions at run time, so that a game controller can be made and
 * moved with no hardware behind it. TryLoad binds the exports to delegates and hands out an
 * instance only when it found them all. From there the order is Attach, which gives a device
 * index, Open, which turns that index into a joystick handle, then SetButton and SetAxis on the
 * handle, and Detach with the index again. The object keeps neither index nor handle, so the
 * caller must hold both.
 */
using System.Runtime.InteropServices;

namespace Jellyfall.Desktop.Window;

/// <summary>The few calls of SDL2 (as MonoGame bundles it) that make a virtual game controller and move its buttons.</summary>
internal sealed class SdlVirtualJoystick
{
    private const string LIBRARY = "libSDL2-2.0.so.0";
    private const ushort DESC_VERSION = 1;
    private const ushort TYPE_GAMECONTROLLER = 1;
    private const ushort AXES = 6;
    private const ushort BUTTONS = 15;

    /// <summary>
    /// Set by TryLoad's initializer and not checked again: the methods below rely on an instance
    /// having come from there.
    /// </summary>
    private AttachCall _attach = null!;
    private OpenCall _open = null!;
    private DetachCall _detach = null!;
    private ButtonCall _button = null!;
    private AxisCall _axis = null!;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int AttachCall(ref Desc desc);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenCall(int index);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DetachCall(int index);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ButtonCall(IntPtr joystick, int button, byte value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int AxisCall(IntPtr joystick, int axis, short value);

    public static SdlVirtualJoystick? TryLoad()
    {
        // One missing library or export is enough for null, so a caller never gets an instance on
        // which only some calls work. Only this one library name is tried.
        if (!NativeLibrary.TryLoad(LIBRARY, typeof(SdlVirtualJoystick).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "SDL_JoystickAttachVirtualEx", out var attach)
            || !NativeLibrary.TryGetExport(library, "SDL_JoystickOpen", out var open)
            || !NativeLibrary.TryGetExport(library, "SDL_JoystickDetachVirtual", out var detach)
            || !NativeLibrary.TryGetExport(library, "SDL_JoystickSetVirtualButton", out var button)
            || !NativeLibrary.TryGetExport(library, "SDL_JoystickSetVirtualAxis", out var axis))
        {
            return null;
        }

        return new SdlVirtualJoystick
        {
            _attach = Marshal.GetDelegateForFunctionPointer<AttachCall>(attach),
            _open = Marshal.GetDelegateForFunctionPointer<OpenCall>(open),
            _detach = Marshal.GetDelegateForFunctionPointer<DetachCall>(detach),
            _button = Marshal.GetDelegateForFunctionPointer<ButtonCall>(button),
            _axis = Marshal.GetDelegateForFunctionPointer<AxisCall>(axis),
        };
    }

    /// <summary>
    /// Returns SDL's device index, or a negative number when SDL refuses. The name and vendor are
    /// what PadStyles.Of judges a pad by: vendor 0x054c, stored low byte first, reads as 4c05 there
    /// and gives PlayStation glyphs.
    /// </summary>
    public int Attach(string name, ushort vendor)
    {
        // SDL copies the name while attaching.
        var text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            var desc = new Desc { Version = DESC_VERSION, Type = TYPE_GAMECONTROLLER, Axes = AXES, Buttons = BUTTONS, Vendor = vendor, Product = 1, Name = text };
            return _attach(ref desc);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    public IntPtr Open(int index) => _open(index);

    public void Detach(int index) => _detach(index);

    public void SetButton(IntPtr joystick, int button, byte value) => _button(joystick, button, value);

    public void SetAxis(IntPtr joystick, int axis, short value) => _axis(joystick, axis, value);

    /// <summary>SDL_VirtualJoystickDesc of SDL 2.24 and later; the callbacks stay null.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Desc
    {
        /// <summary>
        /// SDL reads this memory directly, so the order and width of the fields must stay as they
        /// are. The eight ushorts fill 16 bytes and the two uints 8, which puts Name at offset 24.
        /// </summary>
        public ushort Version;
        public ushort Type;
        public ushort Axes;
        public ushort Buttons;
        public ushort Hats;
        public ushort Vendor;
        public ushort Product;
        public ushort Padding;
        public uint ButtonMask;
        public uint AxisMask;
        public IntPtr Name;
        public IntPtr UserData;
        public IntPtr Update;
        public IntPtr SetPlayerIndex;
        public IntPtr Rumble;
        public IntPtr RumbleTriggers;
        public IntPtr SetLed;
        public IntPtr SendEffect;
    }
}
