/*
 * Stands in for a sound device: both play methods append to one list, while stops and volume
 * changes leave no entry.
 */
namespace Jellyfall.Platform.Audio;

/// <summary>Records every clip that was played, in order, for tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<PlayedSound> _played = new();

    /// <summary>
    /// The live list, not a copy: later plays show up in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    public float MasterVolume { get; set; } = 1f;

    public void Play(AudioPlayer player, string clip) => _played.Add(new PlayedSound(player.Object.Name, clip, player.Loop, OneShot: false));

    public void Stop(AudioPlayer player)
    {
    }

    public void PlayOneShot(AudioPlayer player, string clip) => _played.Add(new PlayedSound(player.Object.Name, clip, Loop: false, OneShot: true));

    public void Clear() => _played.Clear();
}

public readonly record struct PlayedSound(string Player, string Clip, bool Loop, bool OneShot);
