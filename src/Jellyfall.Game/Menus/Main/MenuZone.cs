using Jellyfall.Core;
using Jellyfall.Services;

namespace Jellyfall.Menus.Main;

/// <summary>The main menu's quit and achievements buttons.</summary>
public sealed class MenuZone : Component
{
    /// <summary>The notice shown when the achievements screen cannot open (the player is not signed in).</summary>
    public SceneObject failAchivement = null!;

    public void ExitGame() => GameController.GetInstance().ExitGame();

    /// <summary>Opens the achievements screen when signed in; otherwise tells the player to sign in.</summary>
    public void ShowAchiveMent()
    {
        var services = GooglePlayServiceManager.Instance;
        if (services.isAuthenticated)
        {
            services.ShowAchievements();
        }
        else
        {
            failAchivement.SetActive(true);
        }
    }
}
