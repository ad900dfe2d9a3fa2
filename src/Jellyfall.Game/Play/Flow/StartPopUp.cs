namespace Jellyfall.Play.Flow;

/// <summary>The start popup: while it is shown, the pause button cannot be pressed.</summary>
public sealed class StartPopUp : Component
{
    public Button pauseButton = null!;

    protected override void OnEnabled() => pauseButton.Interactable = false;

    protected override void OnDisabled() => pauseButton.Interactable = true;
}
