namespace Jellyfall.Platform.Audio;

/// <summary>Where audio players send their sound: the desktop's mixer, or a recorder in the headless host.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the player's clip from the beginning (looping if the player loops).</summary>
    void Play(AudioPlayer player, string clip);

    void Stop(AudioPlayer player);

    /// <summary>Plays a clip once over whatever the player is playing.</summary>
    void PlayOneShot(AudioPlayer player, string clip);
}
