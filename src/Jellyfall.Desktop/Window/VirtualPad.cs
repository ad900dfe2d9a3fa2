using System.Runtime.InteropServices;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// For window tests only: a pad made in SDL itself (a virtual game controller in the SDL2 that MonoGame
/// bundles), which taps buttons as its <see cref="VirtualPadScript"/> says, so the game reads it as it reads
/// any pad. Each tap holds the button down for <see cref="HOLD_SECONDS"/>.
/// </summary>
internal sealed class VirtualPad
{
    public const double HOLD_SECONDS = 0.1;

    private const string LIBRARY = "libSDL2-2.0.so.0";
    private const ushort SONY = 0x054c;
    private const ushort MICROSOFT = 0x045e;

    private readonly VirtualPadScript _script;
    private readonly IDevLog _log;
    private readonly Sdl _sdl;
    private IntPtr _joystick;
    private int _deviceIndex = -1;
    private int _next;
    private bool _plugged;
    private readonly List<(double Until, string Step)> _held = new();

    private VirtualPad(VirtualPadScript script, IDevLog log, Sdl sdl) => (_script, _log, _sdl) = (script, log, sdl);

    /// <summary>The pad the environment asks for; null when it asks for none, or SDL has no virtual pads (said in the log).</summary>
    public static VirtualPad? FromEnvironment(IDevLog log)
    {
        VirtualPadScript? script;
        try
        {
            script = VirtualPadScript.Parse(Environment.GetEnvironmentVariable(VirtualPadScript.VARIABLE));
        }
        catch (FormatException e)
        {
            log.Warning(e.Message + "; no virtual pad");
            return null;
        }

        if (script is null)
        {
            return null;
        }

        if (Sdl.TryLoad() is not Sdl sdl)
        {
            log.Warning($"{VirtualPadScript.VARIABLE}: SDL's virtual joysticks are not reachable; no virtual pad");
            return null;
        }

        return new VirtualPad(script, log, sdl);
    }

    /// <summary>Plugs the pad in on the first call, then presses and lets go what is due by <paramref name="runSeconds"/>.</summary>
    public void Advance(double runSeconds)
    {
        if (!_plugged)
        {
            _plugged = true;
            Plug();
        }

        for (var i = _held.Count - 1; i >= 0; i--)
        {
            if (_held[i].Until <= runSeconds)
            {
                Set(_held[i].Step, down: false);
                _held.RemoveAt(i);
            }
        }

        while (_next < _script.Steps.Count && _script.Steps[_next].At <= runSeconds)
        {
            var step = _script.Steps[_next++].Step;
            if (step == VirtualPadScript.UNPLUG)
            {
                _log.Info("virtual pad: unplugged");
                _sdl.Detach(_deviceIndex);
                _joystick = IntPtr.Zero;
                continue;
            }

            Set(step, down: true);
            _held.Add((runSeconds + HOLD_SECONDS, step));
        }
    }

    private void Plug()
    {
        var name = _script.Look == InputDevice.PlayStationPad ? "PS5 Controller (virtual)" : "Xbox Controller (virtual)";
        _deviceIndex = _sdl.Attach(name, _script.Look == InputDevice.PlayStationPad ? SONY : MICROSOFT);
        _joystick = _deviceIndex >= 0 ? _sdl.Open(_deviceIndex) : IntPtr.Zero;
        _log.Info(_joystick != IntPtr.Zero ? $"virtual pad: {name} plugged in" : "virtual pad: SDL refused to make it");
    }

    private void Set(string step, bool down)
    {
        if (_joystick == IntPtr.Zero)
        {
            return;
        }

        var button = Enum.Parse<PadButton>(step);
        if (button is PadButton.LeftTrigger or PadButton.RightTrigger)
        {
            _sdl.SetAxis(_joystick, button == PadButton.LeftTrigger ? 4 : 5, down ? short.MaxValue : (short)0);
            return;
        }

        _sdl.SetButton(_joystick, SdlButtonOf(button), down ? (byte)1 : (byte)0);
    }

    /// <summary>SDL's game controller button order, which a virtual controller's buttons follow.</summary>
    private static int SdlButtonOf(PadButton button) => button switch
    {
        PadButton.A => 0, PadButton.B => 1, PadButton.X => 2, PadButton.Y => 3, PadButton.Back => 4, PadButton.Start => 6,
        PadButton.LeftShoulder => 9, PadButton.RightShoulder => 10,
        PadButton.Up => 11, PadButton.Down => 12, PadButton.Left => 13, _ => 14,
    };

    /// <summary>The few SDL calls the pad needs.</summary>
    private sealed class Sdl
    {
        private const ushort DESC_VERSION = 1;
        private const ushort TYPE_GAMECONTROLLER = 1;
        private const ushort AXES = 6;
        private const ushort BUTTONS = 15;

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

        public static Sdl? TryLoad()
        {
            if (!NativeLibrary.TryLoad(LIBRARY, typeof(VirtualPad).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, "SDL_JoystickAttachVirtualEx", out var attach)
                || !NativeLibrary.TryGetExport(library, "SDL_JoystickOpen", out var open)
                || !NativeLibrary.TryGetExport(library, "SDL_JoystickDetachVirtual", out var detach)
                || !NativeLibrary.TryGetExport(library, "SDL_JoystickSetVirtualButton", out var button)
                || !NativeLibrary.TryGetExport(library, "SDL_JoystickSetVirtualAxis", out var axis))
            {
                return null;
            }

            return new Sdl
            {
                _attach = Marshal.GetDelegateForFunctionPointer<AttachCall>(attach),
                _open = Marshal.GetDelegateForFunctionPointer<OpenCall>(open),
                _detach = Marshal.GetDelegateForFunctionPointer<DetachCall>(detach),
                _button = Marshal.GetDelegateForFunctionPointer<ButtonCall>(button),
                _axis = Marshal.GetDelegateForFunctionPointer<AxisCall>(axis),
            };
        }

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
}
