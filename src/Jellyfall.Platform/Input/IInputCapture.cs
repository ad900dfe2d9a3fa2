namespace Jellyfall.Platform.Input;

/// <summary>
/// Takes the next key or pad button whole, before it means anything (for choosing a play key): set through
/// <see cref="InputState.Capture"/>, it hears one press and is then let go.
/// </summary>
public interface IInputCapture
{
    /// <summary>A key by the host's name for it (Escape among them), or a pad button; the other is null.</summary>
    void OnCaptured(string? keyName, PadButton? button);
}
