namespace Jellyfall.Play.Flow;

/// <summary>The play scene's small message popup.</summary>
public sealed class PopupAlert : Component
{
    public Text text = null!;

    public void SetMessage(string message) => text.Value = message;
}
