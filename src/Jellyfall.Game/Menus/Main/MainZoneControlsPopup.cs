using Jellyfall.Core;
using Jellyfall.Platform.Input;

namespace Jellyfall.Menus.Main;

/// <summary>
/// The controls popup: each play role with its key and its pad button. Choosing one waits for the next key
/// (or pad button) and binds it; one that another role has, or one kept for the menus, is refused with a
/// message and nothing changes. Every change is stored at once; Defaults puts every key and button back.
/// </summary>
public sealed class MainZoneControlsPopup : Component, IInputCapture
{
    /// <summary>The key and pad-button captions of each role, in <see cref="InputBindings.Roles"/> order.</summary>
    public Text[] keyLabels = [];
    public Text[] buttonLabels = [];
    public Text message = null!;

    public string[] roleNames = [];
    public string pressKey = "";
    public string pressButton = "";
    public string taken = "";
    public string reserved = "";
    public string resetDone = "";

    private (int Row, bool Key)? _waiting;
    private (InputDevice, int)? _shownFor;

    private InputBindings Bindings => Engine.Input.Bindings;

    /// <summary>The pad's captions in the glyphs of the pad used last (Xbox letters before any).</summary>
    private InputDevice PadStyle => Engine.Input.LastDevice == InputDevice.Keyboard ? InputDevice.XboxPad : Engine.Input.LastDevice;

    public void ChooseKey(int row) => Wait(row, key: true);

    public void ChooseButton(int row) => Wait(row, key: false);

    public void ResetAll()
    {
        Engine.Input.StopCapture(this);
        _waiting = null;
        Bindings.Reset();
        GameController.GetInstance().controlsHandler.Save(Bindings);
        message.Value = resetDone;
        ShowBindings();
    }

    public void OnCaptured(string? keyName, PadButton? button)
    {
        if (_waiting is not (var row, var forKey))
        {
            return;
        }

        _waiting = null;
        if (keyName == "Escape" || button == PadButton.Back)
        {
            message.Value = "";
            return;
        }

        if (forKey != (keyName is not null))
        {
            // The other device answered: still waiting for the one asked for.
            Wait(row, forKey);
            return;
        }

        var role = InputBindings.Roles[row];
        GameKey? holder;
        var bound = forKey ? Bindings.TryBindKey(role, keyName!, out holder) : Bindings.TryBindButton(role, button!.Value, out holder);
        if (bound)
        {
            GameController.GetInstance().controlsHandler.Save(Bindings);
            message.Value = "";
            ShowBindings();
            return;
        }

        var input = forKey ? InputGlyphs.Key(keyName!) : InputGlyphs.Button(button!.Value, PadStyle);
        message.Value = holder is GameKey other
            ? taken.Replace("{input}", input, StringComparison.Ordinal).Replace("{role}", roleNames[InputBindings.Roles.ToList().IndexOf(other)], StringComparison.Ordinal)
            : reserved.Replace("{input}", input, StringComparison.Ordinal);
    }

    protected override void OnEnabled()
    {
        message.Value = "";
        ShowBindings();
    }

    protected override void OnDisabled()
    {
        Object.Engine?.Input.StopCapture(this);
        _waiting = null;
    }

    // A pad used since changes the glyphs.
    protected override void OnFrame() => ShowBindings();

    private void ShowBindings()
    {
        var now = (PadStyle, Bindings.Version);
        if (_shownFor == now)
        {
            return;
        }

        _shownFor = now;
        for (var i = 0; i < InputBindings.Roles.Count; i++)
        {
            keyLabels[i].Value = InputGlyphs.Key(Bindings.KeyOf(InputBindings.Roles[i]));
            buttonLabels[i].Value = InputGlyphs.Button(Bindings.ButtonOf(InputBindings.Roles[i]), PadStyle);
        }
    }

    private void Wait(int row, bool key)
    {
        _waiting = (row, key);
        message.Value = (key ? pressKey : pressButton).Replace("{role}", roleNames[row], StringComparison.Ordinal);
        Engine.Input.Capture(this);
    }
}
