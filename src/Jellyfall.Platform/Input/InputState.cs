using System.Numerics;

namespace Jellyfall.Platform.Input;

/// <summary>
/// Input as the host delivers it: pointer events in layout coordinates and key presses, the back key among
/// them, queued in the order they happened until the frame's input phase. Enter and the back key go to the
/// topmost shown popup first (see <c>PopupKeys</c>); a back press that no popup takes reads as
/// <see cref="BackPressed"/> for the rest of that frame.
/// </summary>
public sealed class InputState
{
    private readonly Queue<QueuedInput> _pending = new();
    private bool _backThisFrame;

    /// <summary>True during the frame in which a back press reached the scene (no popup on top took it).</summary>
    public bool BackPressed => _backThisFrame;

    public void PointerDown(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Down, layout));

    public void PointerMove(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Move, layout));

    public void PointerUp(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Up, layout));

    /// <summary>Ends the current gesture without pressing anything: handlers hear the release, buttons do not fire.</summary>
    public void PointerCancel(Vector2 layout) => _pending.Enqueue(QueuedInput.Pointer(PointerAction.Cancel, layout));

    /// <summary>A key went down (a held key's repeats are not presses).</summary>
    public void KeyPressed(GameKey key) => _pending.Enqueue(QueuedInput.KeyPress(key));

    public void PressBack() => KeyPressed(GameKey.Back);

    /// <summary>
    /// A move the game makes in a player's place (a replayed touch), run in the input phase in its turn among the
    /// other input, exactly where the touch it stands for was taken.
    /// </summary>
    public void Move(Action move) => _pending.Enqueue(QueuedInput.GameMove(move));

    internal void BeginFrame() => _backThisFrame = false;

    internal void BackReachedScene() => _backThisFrame = true;

    internal bool TryTake(out QueuedInput next) => _pending.TryDequeue(out next);
}
