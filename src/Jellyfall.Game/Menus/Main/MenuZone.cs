using Jellyfall.Core;

namespace Jellyfall.Menus.Main;

/// <summary>The main menu's quit and achievements buttons.</summary>
public sealed class MenuZone : Component
{
    /// <summary>The notice shown when the achievements screen cannot open (the player is not signed in).</summary>
    public SceneObject failAchivement = null!;

    public void ExitGame() => GameController.GetInstance().ExitGame();
}
