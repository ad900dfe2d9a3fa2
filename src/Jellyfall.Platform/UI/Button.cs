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
    private double _shownAt;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// For this long after the button is shown (unscaled seconds, so it holds while the game is paused) presses
    /// are ignored: the second tap of a double tap meant for the button before it must not press this one.
    /// </summary>
    public float IgnorePressesAfterShownSeconds { get; set; }

    /// <summary>True while a pointer is held down on the button (drawn pressed).</summary>
    public bool IsHeld { get; private set; }

    public void OnPress(Action action) => _pressActions.Add(action);

    /// <summary>Raised when a press is taken, before its actions run: what a record of the player's moves hears.</summary>
    public event Action<Button>? Pressing;

    /// <summary>Runs the press actions as a completed press would (keyboard shortcuts, tests).</summary>
    public void Press()
    {
        if (!AcceptsPresses)
        {
            return;
        }

        Pressing?.Invoke(this);
        // An action may load a scene or hide this button; it must not change the list being walked.
        var count = _pressActions.Count;
        for (var i = 0; i < count; i++)
        {
            _pressActions[i]();
        }
    }

    /// <summary>Shown too recently to take a press (see <see cref="IgnorePressesAfterShownSeconds"/>).</summary>
    public bool IsJustShown =>
        IgnorePressesAfterShownSeconds > 0f && IsActiveAndEnabled && Clock.UnscaledTime - _shownAt < IgnorePressesAfterShownSeconds;

    private bool AcceptsPresses => Interactable && IsActiveAndEnabled && !IsJustShown;

    void IPointerHandler.OnPointerDown(PointerEvent e) => IsHeld = AcceptsPresses;

    void IPointerHandler.OnPointerUp(PointerEvent e) => IsHeld = false;

    internal void CancelHold() => IsHeld = false;

    protected internal override void OnEnabled() => _shownAt = Object.Engine?.Clock.UnscaledTime ?? 0;

    protected internal override void OnDisabled() => IsHeld = false;
}
