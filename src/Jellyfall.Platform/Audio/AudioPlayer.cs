using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.Audio;

/// <summary>A music or effect player. A disabled player plays nothing.</summary>
public sealed class AudioPlayer : Component
{
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Whether the player's own clip is playing (looping clips play until stopped).</summary>
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null)
        {
            return;
        }

        IsPlaying = Loop;
        Engine.Audio.Play(this, Clip);
    }

    public void Stop()
    {
        if (Object.Engine is null)
        {
            return;
        }

        IsPlaying = false;
        Engine.Audio.Stop(this);
    }

    public void PlayOneShot(string clip)
    {
        if (IsActiveAndEnabled)
        {
            Engine.Audio.PlayOneShot(this, clip);
        }
    }

    protected internal override void OnDisabled() => Stop();
}
