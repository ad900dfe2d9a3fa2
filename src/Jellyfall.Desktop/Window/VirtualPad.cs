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

    private const ushort SONY = 0x054c;
    private const ushort MICROSOFT = 0x045e;

    private readonly VirtualPadScript _script;
    private readonly IDevLog _log;
    private readonly SdlVirtualJoystick _sdl;
    private IntPtr _joystick;
    private int _deviceIndex = -1;
    private int _next;
    private bool _plugged;
    private readonly List<(double Until, string Step)> _held = new();

    private VirtualPad(VirtualPadScript script, IDevLog log, SdlVirtualJoystick sdl) => (_script, _log, _sdl) = (script, log, sdl);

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

        if (SdlVirtualJoystick.TryLoad() is not { } sdl)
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
}
