namespace Jellyfall.Platform.Audio;

/// <summary>Where audio players send their sound: the desktop's mixer, or a recorder in the headless host.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the player's clip from the beginning (looping if the player loops).</summary>
    void Play(AudioPlayer player, string clip);

    void Stop(AudioPlayer player);

    /// <summary>The master volume, 0 to 1, over every player's own; a change reaches what plays at once.</summary>
    float MasterVolume { get; set; }

    /// <summary>Plays a clip once over whatever the player is playing.</summary>
    void PlayOneShot(AudioPlayer player, string clip);
}
