using System.Numerics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.Input;

/// <summary>
/// Input as the host delivers it: pointer events in layout coordinates and key presses, queued in the order
/// they happened until the frame's input phase, and the back key, which reads as pressed for the whole frame
/// after it was pressed. An overlay drawn over the scene (a popup kept across scenes, an advert) claims the back
/// key while it is open, so one press closes the overlay and nothing beneath it hears that press.
/// </summary>
public sealed class InputState
{
    private readonly Queue<QueuedInput> _pending = new();
    private readonly List<Component> _backClaims = new();
    private bool _backQueued;
    private bool _backThisFrame;
    private bool _backTaken;

    /// <summary>True during the frame after the back key was pressed, unless an open overlay takes that press.</summary>
    public bool BackPressed => _backThisFrame && !_backTaken && _backClaims.Count == 0;

    public void PointerDown(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Down, layout));

    public void PointerMove(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Move, layout));

    public void PointerUp(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Up, layout));

    /// <summary>Ends the current gesture without pressing anything: handlers hear the release, buttons do not fire.</summary>
    public void PointerCancel(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Cancel, layout));

    /// <summary>A key went down (a held key's repeats are not presses).</summary>
    public void KeyPressed(GameKey key) => _pending.Enqueue(QueuedInput.KeyPress(key));

    public void PressBack() => _backQueued = true;

    /// <summary>From now on the back key is <paramref name="owner"/>'s alone, until it lets go or is removed.</summary>
    public void ClaimBack(Component owner)
    {
        _backClaims.Remove(owner);
        _backClaims.Add(owner);
    }

    public void ReleaseBack(Component owner) => _backClaims.Remove(owner);

    /// <summary>
    /// Whether the back key was pressed this frame and <paramref name="owner"/> holds the latest claim; the press
    /// is then taken, so nothing that reads the back key later in the frame hears it too.
    /// </summary>
    public bool TakeBack(Component owner)
    {
        if (!_backThisFrame || _backTaken || _backClaims.Count == 0 || _backClaims[^1] != owner)
        {
            return false;
        }

        _backTaken = true;
        return true;
    }

    internal void BeginFrame()
    {
        _backThisFrame = _backQueued;
        _backQueued = false;
        _backTaken = false;

        // A claim dies with its owner, so a scene change can never leave the back key dead.
        _backClaims.RemoveAll(static c => c.Object.IsDestroyed);
    }

    internal bool TryTake(out QueuedInput next) => _pending.TryDequeue(out next);
}
