namespace Jellyfall.Sound;

/// <summary>The main scene's players: switched as soon as the scene is made, with touch and slide beeps.</summary>
public sealed class MainZoneSoundContoller : SceneSoundController
{
    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void SlideBeep() => sfxAudioSource.PlayOneShot(slide);

    protected override void OnCreated() => Initialize();
}
