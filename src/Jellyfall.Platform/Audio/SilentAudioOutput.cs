namespace Jellyfall.Platform.Audio;

/// <summary>Plays nothing: for runs without an audio device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public float MasterVolume { get; set; } = 1f;

    public void Play(AudioPlayer player, string clip)
    {
    }

    public void Stop(AudioPlayer player)
    {
    }

    public void PlayOneShot(AudioPlayer player, string clip)
    {
    }
}
