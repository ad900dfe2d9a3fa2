using Jellyfall.Core;

namespace Jellyfall.Sound;

/// <summary>
/// The one long-lived sound controller: background music chosen by scene and stage kind, and one effect
/// clip per game event. The first controller to start registers its object with the root; later ones
/// remove their own object, so every scene reaches the same controller through the root.
/// </summary>
public sealed class PlayZoneSoundsController : Component
{
    public AudioPlayer background = null!;
    public string mainZone = null!;
    public string playBasic = null!;
    public AudioPlayer effects = null!;
    public string menuButton = null!;
    public string slide = null!;
    public string startButton = null!;
    public string countA = null!;
    public string countB = null!;
    public string itemSkull = null!;
    public string itemSnow = null!;
    public string selectRight = null!;
    public string selectWrong = null!;
    public string gameWin = null!;
    public string gameFail = null!;
    public string defindBlock = null!;

    /// <summary>Applies the two sound switches to the players and restarts the music.</summary>
    public void Initialize()
    {
        var setup = GameController.GetInstance().setupHandler;
        background.Enabled = setup.GetBGM();
        effects.Enabled = setup.GetSFX();
        PlayBackgroundSound();
    }

    /// <summary>Restarts the music from its start: the play music in the play scene, the menu music elsewhere.</summary>
    public void PlayBackgroundSound()
    {
        background.Stop();
        string clip;
        if (Engine.CurrentScene == SceneNames.PLAY_ZONE)
        {
            var stage = LevelChoice.Kind();
            if (stage is null || !ContractsTables.STAGE_KINDS.Contains(stage))
            {
                return;
            }

            clip = playBasic;
        }
        else
        {
            clip = mainZone;
        }

        background.Clip = clip;
        background.Play();
    }

    /// <summary>
    /// A menu scene's music on opening: the menu music goes on where it already plays (from another menu, or
    /// since start-up) and replaces the play music otherwise.
    /// </summary>
    public void PlayMenuMusic()
    {
        if (!(background.IsPlayingLoop && background.Clip == mainZone))
        {
            PlayBackgroundSound();
        }
    }

    public void PlayMenu() => effects.PlayOneShot(menuButton);

    public void PlaySlide() => effects.PlayOneShot(slide);

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void PlayStartButton() => effects.PlayOneShot(startButton);

    public void PlayCount(bool isEnd) => effects.PlayOneShot(isEnd ? countB : countA);

    public void PlayUseSkull() => effects.PlayOneShot(itemSkull);

    public void PlayUseSnow() => effects.PlayOneShot(itemSnow);

    public void PlaySelectBlock(bool isRight) => effects.PlayOneShot(isRight ? selectRight : selectWrong);

    public void PlayGameResult(bool isWin) => effects.PlayOneShot(isWin ? gameWin : gameFail);

    public void PlayDefindBlock() => effects.PlayOneShot(defindBlock);

    protected override void OnStarted()
    {
        var root = GameController.GetInstance();
        var registered = root.GetSoundController();
        if (registered is not null && registered != this)
        {
            Object.Destroy();
            return;
        }

        root.SetSoundController(Object);
        Initialize();
    }
}
