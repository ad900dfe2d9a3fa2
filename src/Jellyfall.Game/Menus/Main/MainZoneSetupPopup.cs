using Jellyfall.Core;
using Jellyfall.Services;

namespace Jellyfall.Menus.Main;

/// <summary>
/// The settings popup: music and effects switches, the master volume, reduced motion and larger text, which take effect at
/// once and are kept by the game, the fullscreen switch, which the host keeps with its window, and the
/// sign-in button.
/// </summary>
public sealed class MainZoneSetupPopup : Component
{
    /// <summary>The switches' tick marks: a shown tick means on.</summary>
    public SceneObject checkedBGM = null!;
    public SceneObject checkedSFX = null!;
    public SceneObject checkedFullscreen = null!;
    public SceneObject checkedReducedMotion = null!;
    public SceneObject checkedLargeText = null!;

    /// <summary>The scene's menu text, made larger or back at once.</summary>
    public MenuTextSize textSize = null!;

    /// <summary>The master volume's caption, 0 to <see cref="SetupHandler.MAX_VOLUME"/>.</summary>
    public Text volume = null!;

    /// <summary>The sign-in button's picture, and its two looks.</summary>
    public Picture googleLogin = null!;
    public string googleDoneLogin = null!;
    public string googleDontLogin = null!;

    public void SetBGM()
    {
        var on = Flip(checkedBGM);
        Setup().SetBGM(on);
        GameController.GetInstance().GetSoundController()?.Initialize();
    }

    public void SetSFX()
    {
        var on = Flip(checkedSFX);
        Setup().SetSFX(on);
        GameController.GetInstance().GetSoundController()?.Initialize();
    }

    public void ChangeVolume(int step)
    {
        Setup().SetMasterVolume(Setup().GetMasterVolume() + step);
        ShowVolume();
    }

    public void SetReducedMotion()
    {
        var on = Flip(checkedReducedMotion);
        Setup().SetReducedMotion(on);
        Engine.ReducedMotion = on;
    }

    public void SetLargeText()
    {
        var on = Flip(checkedLargeText);
        Setup().SetLargeText(on);
        textSize.Apply(on);
    }

    /// <summary>Always changes the mode: F11 may have changed it since the tick was last drawn.</summary>
    public void SetFullscreen()
    {
        var mode = Engine.Services.DisplayMode;
        mode.SetFullscreen(!mode.IsFullscreen);
        ShowFullscreen();
    }

    /// <summary>Signs in when not signed in yet; on success the game restarts from its start scene for the new account.</summary>
    public void GoogleLogin()
    {
        var services = GooglePlayServiceManager.Instance;
        if (services.isAuthenticated)
        {
            return;
        }

        services.Login(ok =>
        {
            // The answer comes later; the player may have left the scene by then.
            if (!ok || Object.IsDestroyed || Object.Engine is null)
            {
                return;
            }

            googleLogin.Sprite = googleDoneLogin;
            Engine.LoadScene(SceneNames.COMPANY_LOGO);
        });
    }

    protected override void OnEnabled()
    {
        checkedBGM.SetActive(Setup().GetBGM());
        checkedSFX.SetActive(Setup().GetSFX());
        ShowFullscreen();
        checkedReducedMotion.SetActive(Setup().GetReducedMotion());
        checkedLargeText.SetActive(Setup().GetLargeText());
        ShowVolume();
        googleLogin.Sprite = GooglePlayServiceManager.Instance.isAuthenticated ? googleDoneLogin : googleDontLogin;
    }

    // F11 changes the mode while the popup is open too: the tick follows the host's mode, not the last press.
    protected override void OnFrame() => ShowFullscreen();

    private void ShowFullscreen() => checkedFullscreen.SetActive(Engine.Services.DisplayMode.IsFullscreen);

    private void ShowVolume()
    {
        var level = Setup().GetMasterVolume();
        volume.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Engine.Audio.MasterVolume = level / (float)SetupHandler.MAX_VOLUME;
    }

    private static bool Flip(SceneObject tick)
    {
        tick.SetActive(!tick.ActiveSelf);
        return tick.ActiveSelf;
    }

    private static SetupHandler Setup() => GameController.GetInstance().setupHandler;
}
