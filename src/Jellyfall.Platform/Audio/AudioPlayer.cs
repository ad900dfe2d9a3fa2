using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.Audio;

/// <summary>A music or effect player. A disabled player plays nothing.</summary>
public sealed class AudioPlayer : Component
{
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Whether a looping clip was played and not stopped since. The player cannot tell when a clip
    /// played once ends, so it never counts as playing here.</summary>
    public bool IsPlayingLoop { get; private set; }

    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null)
        {
            return;
        }

        IsPlayingLoop = Loop;
        Engine.Audio.Play(this, Clip);
    }

    public void Stop()
    {
        if (Object.Engine is null)
        {
            return;
        }

        IsPlayingLoop = false;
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
