using Jellyfall.Platform.Audio;

namespace Jellyfall.Desktop.Audio;

/// <summary>
/// The audio output of an engine made before the sound device is open (the first scene is built while the
/// window comes up): what is asked of it is kept in order and handed to the real output once it is attached,
/// before the engine's first frame, so the first scene sounds as if the output had been there all along.
/// Not thread-safe: the engine is handed from the thread that built it to the one that attaches.
/// </summary>
internal sealed class LateAudioOutput : IAudioOutput, IDisposable
{
    private readonly List<Action<IAudioOutput>> _asked = [];
    private IAudioOutput? _output;
    private float _masterVolume = 1f;

    public float MasterVolume
    {
        get => _output?.MasterVolume ?? _masterVolume;
        set
        {
            _masterVolume = value;
            Ask(output => output.MasterVolume = value);
        }
    }

    public void Play(AudioPlayer player, string clip) => Ask(output => output.Play(player, clip));

    public void Stop(AudioPlayer player) => Ask(output => output.Stop(player));

    public void PlayOneShot(AudioPlayer player, string clip) => Ask(output => output.PlayOneShot(player, clip));

    /// <summary>Hands everything asked so far to <paramref name="output"/>, which takes every call from now on.</summary>
    public void Attach(IAudioOutput output)
    {
        _output = output;
        foreach (var asked in _asked)
        {
            asked(output);
        }

        _asked.Clear();
    }

    public void Dispose() => (_output as IDisposable)?.Dispose();

    private void Ask(Action<IAudioOutput> call)
    {
        if (_output is null)
        {
            _asked.Add(call);
        }
        else
        {
            call(_output);
        }
    }
}
