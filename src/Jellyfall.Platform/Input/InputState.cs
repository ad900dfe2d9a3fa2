using System.Numerics;

namespace Jellyfall.Platform.Input;

/// <summary>
/// Input as the host delivers it: pointer events in layout coordinates, queued until the frame's input
/// phase, and the back key, which reads as pressed for the whole frame after it was pressed.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(PointerAction Action, Vector2 Position)> _pending = new();
    private bool _backQueued;

    /// <summary>True during the frame after the back key was pressed.</summary>
    public bool BackPressed { get; private set; }

    public void PointerDown(Vector2 layout) => _pending.Enqueue((PointerAction.Down, layout));

    public void PointerMove(Vector2 layout) => _pending.Enqueue((PointerAction.Move, layout));

    public void PointerUp(Vector2 layout) => _pending.Enqueue((PointerAction.Up, layout));

    /// <summary>Ends the current gesture without pressing anything: handlers hear the release, buttons do not fire.</summary>
    public void PointerCancel(Vector2 layout) => _pending.Enqueue((PointerAction.Cancel, layout));

    public void PressBack() => _backQueued = true;

    internal void BeginFrame()
    {
        BackPressed = _backQueued;
        _backQueued = false;
    }

    internal bool TryTakePointer(out PointerAction action, out Vector2 position)
    {
        if (_pending.TryDequeue(out var next))
        {
            (action, position) = next;
            return true;
        }

        action = default;
        position = default;
        return false;
    }
}
