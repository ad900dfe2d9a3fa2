using System.Numerics;

namespace Jellyfall.Platform.Input;

/// <summary>
/// Input as the host delivers it: pointer events in layout coordinates, key presses (the back key among them)
/// and pad presses, queued in the order they happened until the frame's input phase. Focus keys go to the focus
/// first, Enter and the back key to the topmost shown popup (see <c>PopupKeys</c>); a back press that no popup
/// takes reads as <see cref="BackPressed"/> for the rest of that frame. A pad press means its menu meaning where
/// the focus has controls (A presses, B is back, the D-pad moves, the shoulders are previous and next), and its
/// bound play role (<see cref="Bindings"/>) where it has none.
/// </summary>
public sealed class InputState
{
    private readonly Queue<QueuedInput> _pending = new();
    private bool _backThisFrame;
    private IInputCapture? _capture;

    /// <summary>True during the frame in which a back press reached the scene (no popup on top took it).</summary>
    public bool BackPressed => _backThisFrame;

    /// <summary>The play keys and pad buttons the player has chosen.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>What the player pressed last: the keyboard until a pad is used. Prompts read it each frame.</summary>
    public InputDevice LastDevice { get; private set; }

    public void PointerDown(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Down, layout));

    public void PointerMove(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Move, layout));

    public void PointerUp(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Up, layout));

    /// <summary>Ends the current gesture without pressing anything: handlers hear the release, buttons do not fire.</summary>
    public void PointerCancel(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Cancel, layout));

    /// <summary>A key went down (a held key's repeats are not presses).</summary>
    public void KeyPressed(GameKey key) => _pending.Enqueue(QueuedInput.KeyPress(key));

    public void PressBack() => KeyPressed(GameKey.Back);

    /// <summary>Whether the next key or button goes whole to a capture (the host then sends <see cref="KeyNamed"/>).</summary>
    public bool IsCapturing => _capture is not null;

    /// <summary>Hands the next key or pad button to <paramref name="capture"/> alone.</summary>
    public void Capture(IInputCapture capture) => _capture = capture;

    /// <summary>Lets a capture go unanswered (its popup closed).</summary>
    public void StopCapture(IInputCapture capture)
    {
        if (_capture == capture)
        {
            _capture = null;
        }
    }

    /// <summary>A key went down while <see cref="IsCapturing"/>, by the host's name for it.</summary>
    public void KeyNamed(string keyName) => _pending.Enqueue(QueuedInput.Named(keyName));

    /// <summary>A pad button went down (the host finds the edges); <paramref name="pad"/> says which glyphs it has.</summary>
    public void PadPressed(PadButton button, InputDevice pad = InputDevice.XboxPad) => _pending.Enqueue(QueuedInput.PadPress(button, pad));

    /// <summary>A pad that was connected has gone: play pauses.</summary>
    public void PadDisconnected() => _pending.Enqueue(QueuedInput.PadLoss());

    internal void Used(InputDevice device) => LastDevice = device;

    /// <summary>Gives a press to the capture, if one waits; false when none does.</summary>
    internal bool Captured(string? keyName, PadButton? button)
    {
        if (_capture is not { } capture)
        {
            return false;
        }

        _capture = null;
        capture.OnCaptured(keyName, button);
        return true;
    }

    /// <summary>
    /// A move the game makes in a player's place (a replayed touch), run in the input phase in its turn among the
    /// other input, exactly where the touch it stands for was taken.
    /// </summary>
    public void Move(Action move) => _pending.Enqueue(QueuedInput.GameMove(move));

    internal void BeginFrame() => _backThisFrame = false;

    internal void BackReachedScene() => _backThisFrame = true;

    internal bool TryTake(out QueuedInput next) => _pending.TryDequeue(out next);
}
