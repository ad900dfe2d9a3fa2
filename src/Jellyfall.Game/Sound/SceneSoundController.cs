using Jellyfall.Core;

namespace Jellyfall.Sound;

/// <summary>
/// A scene's own music and effect players, switched by the player's two sound settings, with a touch beep
/// for the scene's controls. The scene kinds differ only in when they read the settings.
/// </summary>
public abstract class SceneSoundController : Component
{
    public AudioPlayer bgmAudioSource = null!;
    public AudioPlayer sfxAudioSource = null!;
    public string touchMenu = null!;
    public string slide = null!;

    /// <summary>The music switch as last read.</summary>
    public bool enabledBGM;

    /// <summary>The effects switch as last read.</summary>
    public bool enabledSFX;

    public void Initialize()
    {
        var setup = GameController.GetInstance().setupHandler;
        enabledBGM = setup.GetBGM();
        enabledSFX = setup.GetSFX();
        bgmAudioSource.Enabled = enabledBGM;
        sfxAudioSource.Enabled = enabledSFX;
    }

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void TouchBeep() => sfxAudioSource.PlayOneShot(touchMenu);
}
