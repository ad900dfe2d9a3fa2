namespace Jellyfall.Sound;

/// <summary>The level-selection scene's players: switched when the scene starts, with a touch beep.</summary>
public sealed class SelectZoneSoundContoller : SceneSoundController
{
    protected override void OnStarted() => Initialize();
}
