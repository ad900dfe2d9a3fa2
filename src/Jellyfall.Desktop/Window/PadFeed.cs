using Jellyfall.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Polls the pads (SDL game controllers, so every make maps alike) once a frame and feeds each button that went
/// down as a pad press; the left stick and the triggers count as pressed past half way. A held direction
/// repeats, as a held arrow would, for walking a menu. A pad may come and go at any time; one that goes feeds a
/// pad loss. Nothing is pressed while the window is not active, and what is held then counts only once let go.
/// </summary>
internal sealed class PadFeed
{
    public const int PADS = 4;
    public const double REPEAT_DELAY = 0.45;
    public const double REPEAT_EVERY = 0.12;

    private const float PAST_HALF = 0.5f;

    private static readonly (Buttons Button, PadButton Pad)[] ButtonTable =
    [
        (Buttons.A, PadButton.A), (Buttons.B, PadButton.B), (Buttons.X, PadButton.X), (Buttons.Y, PadButton.Y),
        (Buttons.LeftShoulder, PadButton.LeftShoulder), (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.Start, PadButton.Start), (Buttons.Back, PadButton.Back),
        (Buttons.DPadUp, PadButton.Up), (Buttons.DPadDown, PadButton.Down), (Buttons.DPadLeft, PadButton.Left), (Buttons.DPadRight, PadButton.Right),
    ];

    private readonly Pad[] _pads = Enumerable.Range(0, PADS).Select(_ => new Pad()).ToArray();

    /// <summary>Reads every pad and feeds what changed since the last frame.</summary>
    public void Poll(bool windowActive, double seconds, InputState input)
    {
        for (var i = 0; i < PADS; i++)
        {
            var index = i;
            Deliver(index, GamePad.GetState(index), windowActive, seconds, input, () =>
            {
                var capabilities = GamePad.GetCapabilities(index);
                return PadStyles.Of(capabilities.DisplayName, capabilities.Identifier);
            });
        }
    }

    /// <summary>Feeds one pad's state; <paramref name="styleOnConnect"/> is asked which glyphs a pad has when it appears.</summary>
    public void Deliver(int index, GamePadState state, bool windowActive, double seconds, InputState input, Func<InputDevice> styleOnConnect)
    {
        var pad = _pads[index];
        if (!state.IsConnected)
        {
            if (pad.Connected)
            {
                pad.Connected = false;
                pad.Held.Clear();
                input.PadDisconnected();
            }

            return;
        }

        if (!pad.Connected)
        {
            pad.Connected = true;
            pad.Style = styleOnConnect();
        }

        var down = Down(state);
        foreach (var button in down)
        {
            if (!pad.Held.Contains(button))
            {
                pad.Held.Add(button);
                pad.HeldFor[button] = 0;
                if (windowActive)
                {
                    input.PadPressed(button, pad.Style);
                }
            }
            else if (IsDirection(button) && windowActive && Repeats(pad, button, seconds))
            {
                input.PadPressed(button, pad.Style);
            }
        }

        pad.Held.RemoveWhere(b => !down.Contains(b));
    }

    private static bool IsDirection(PadButton button) => button is PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right;

    /// <summary>Whether a held direction is due to repeat this frame.</summary>
    private static bool Repeats(Pad pad, PadButton button, double seconds)
    {
        var before = pad.HeldFor[button];
        var after = pad.HeldFor[button] = before + seconds;
        if (after < REPEAT_DELAY)
        {
            return false;
        }

        return before < REPEAT_DELAY || Math.Floor((after - REPEAT_DELAY) / REPEAT_EVERY) > Math.Floor((before - REPEAT_DELAY) / REPEAT_EVERY);
    }

    private static HashSet<PadButton> Down(GamePadState state)
    {
        var down = new HashSet<PadButton>();
        foreach (var (button, pad) in ButtonTable)
        {
            if (state.IsButtonDown(button))
            {
                down.Add(pad);
            }
        }

        var stick = state.ThumbSticks.Left;
        AddIf(down, stick.Y > PAST_HALF, PadButton.Up);
        AddIf(down, stick.Y < -PAST_HALF, PadButton.Down);
        AddIf(down, stick.X < -PAST_HALF, PadButton.Left);
        AddIf(down, stick.X > PAST_HALF, PadButton.Right);
        AddIf(down, state.Triggers.Left > PAST_HALF, PadButton.LeftTrigger);
        AddIf(down, state.Triggers.Right > PAST_HALF, PadButton.RightTrigger);
        return down;
    }

    private static void AddIf(HashSet<PadButton> down, bool pressed, PadButton button)
    {
        if (pressed)
        {
            down.Add(button);
        }
    }

    private sealed class Pad
    {
        public bool Connected;
        public InputDevice Style = InputDevice.XboxPad;
        public readonly HashSet<PadButton> Held = new();
        public readonly Dictionary<PadButton, double> HeldFor = new();
    }
}
