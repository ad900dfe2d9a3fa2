using System.Numerics;

namespace Jellyfall.Platform.Input;

/// <summary>
/// Input as the host delivers it: pointer events in layout coordinates and key presses, queued in the order
/// they happened until the frame's input phase, and the back key, which reads as pressed for the whole frame
/// after it was pressed.
/// </summary>
public sealed class InputState
{
    private readonly Queue<QueuedInput> _pending = new();
    private bool _backQueued;

    /// <summary>True during the frame after the back key was pressed.</summary>
    public bool BackPressed { get; private set; }

    public void PointerDown(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Down, layout));

    public void PointerMove(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Move, layout));

    public void PointerUp(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Up, layout));

    /// <summary>Ends the current gesture without pressing anything: handlers hear the release, buttons do not fire.</summary>
    public void PointerCancel(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Cancel, layout));

    /// <summary>A key went down (a held key's repeats are not presses).</summary>
    public void KeyPressed(GameKey key) => _pending.Enqueue(QueuedInput.KeyPress(key));

    public void PressBack() => _backQueued = true;

    internal void BeginFrame()
    {
        BackPressed = _backQueued;
        _backQueued = false;
    }

    internal bool TryTake(out QueuedInput next) => _pending.TryDequeue(out next);
}
