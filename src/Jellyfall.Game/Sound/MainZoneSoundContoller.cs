namespace Jellyfall.Sound;

/// <summary>The main scene's players: switched as soon as the scene is made, with touch and slide beeps.</summary>
public sealed class MainZoneSoundContoller : SceneSoundController
{
    public void SlideBeep() => sfxAudioSource.PlayOneShot(slide);

    protected override void OnCreated() => Initialize();
}
