using Jellyfall.Core;

namespace Jellyfall.Menus.Main;

/// <summary>
/// The main scene's controller: starts the menu music and the cloud sync, shows the quit confirmation on the
/// back key, and plays the menu and slide sounds for the scene's controls.
/// </summary>
public sealed partial class MainZone : Component
{
    /// <summary>The quit confirmation, hidden until the back key is pressed.</summary>
    public SceneObject exitObject = null!;

    public void PlayTouchSound() => GameController.GetInstance().GetSoundController()?.PlayMenu();

    public void PlaySlideSound() => GameController.GetInstance().GetSoundController()?.PlaySlide();

    protected override void OnStarted()
    {
        GameController.GetInstance().GetSoundController()?.PlayBackgroundSound();
        SyncronizeClould();
    }

    protected override void OnFrame()
    {
        if (Engine.Input.BackPressed)
        {
            exitObject.SetActive(true);
        }
    }
}
