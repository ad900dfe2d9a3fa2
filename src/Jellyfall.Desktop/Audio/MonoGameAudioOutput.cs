using Jellyfall.Desktop.Assets;
using Jellyfall.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Jellyfall.Desktop.Audio;

/// <summary>
/// Plays the engine's audio players through MonoGame: each player owns at most one instance of its clip
/// (looping when the player loops); one-shots are fire-and-forget.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private readonly AssetLibrary _assets;
    private readonly Dictionary<AudioPlayer, SoundEffectInstance> _playing = new();

    public MonoGameAudioOutput(AssetLibrary assets) => _assets = assets;

    /// <summary>MonoGame's own master volume, which it applies to the instances playing as well.</summary>
    public float MasterVolume
    {
        get => SoundEffect.MasterVolume;
        set => SoundEffect.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    public void Play(AudioPlayer player, string clip)
    {
        Stop(player);
        var sound = _assets.Sound(clip);
        if (sound is null)
        {
            return;
        }

        var instance = sound.CreateInstance();
        instance.IsLooped = player.Loop;
        instance.Volume = Math.Clamp(player.Volume, 0f, 1f);
        instance.Play();
        _playing[player] = instance;
    }

    public void Stop(AudioPlayer player)
    {
        if (_playing.Remove(player, out var instance))
        {
            instance.Stop();
            instance.Dispose();
        }
    }

    public void PlayOneShot(AudioPlayer player, string clip) =>
        _assets.Sound(clip)?.Play(Math.Clamp(player.Volume, 0f, 1f), 0f, 0f);

    public void Dispose()
    {
        foreach (var instance in _playing.Values)
        {
            instance.Dispose();
        }

        _playing.Clear();
    }
}
