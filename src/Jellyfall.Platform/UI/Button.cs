using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// A pressable control on an object with a raycast widget. Its press actions run when a pointer that went down
/// on it comes up over it without having dragged; while it is not interactable it ignores presses (and still
/// blocks what lies under it).
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private readonly List<Action> _pressActions = new();

    public bool Interactable { get; set; } = true;

    /// <summary>True while a pointer is held down on the button (drawn pressed).</summary>
    public bool IsHeld { get; private set; }

    public void OnPress(Action action) => _pressActions.Add(action);

    /// <summary>Runs the press actions as a completed press would (keyboard shortcuts, tests).</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        // An action may load a scene or hide this button; it must not change the list being walked.
        var count = _pressActions.Count;
        for (var i = 0; i < count; i++)
        {
            _pressActions[i]();
        }
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => IsHeld = Interactable;

    void IPointerHandler.OnPointerUp(PointerEvent e) => IsHeld = false;

    internal void CancelHold() => IsHeld = false;

    protected internal override void OnDisabled() => IsHeld = false;
}
