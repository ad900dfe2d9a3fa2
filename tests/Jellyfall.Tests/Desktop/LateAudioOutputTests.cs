using Jellyfall.Desktop.Audio;
using Jellyfall.Platform.Audio;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Desktop;

/// <summary>What the first scene asks of the audio before the sound device is open reaches it, in order, once attached.</summary>
public sealed class LateAudioOutputTests
{
    /// <summary>
    /// The players sit on named objects because the log identifies a player by its object's name.
    /// </summary>
    private readonly AudioPlayer _music = new SceneObject("Music").Add(new AudioPlayer { Loop = true });
    private readonly AudioPlayer _effects = new SceneObject("Effects").Add(new AudioPlayer());
    private readonly CallLog _output = new();
    private readonly LateAudioOutput _late = new();

    [Fact]
    public void Calls_before_the_attach_reach_the_output_in_order_and_later_ones_go_straight_through()
    {
        _late.MasterVolume = 0.4f;
        _late.Play(_music, "menu");
        _late.PlayOneShot(_effects, "tap");
        _late.Stop(_music);
        // The volume can be read back before there is an output, so the waiting value has to be
        // kept here as well.
        Assert.Equal(0.4f, _late.MasterVolume);
        Assert.Empty(_output.Calls);

        _late.Attach(_output);
        Assert.Equal(["volume 0.4", "play Music menu", "once Effects tap", "stop Music"], _output.Calls);

        _late.Play(_music, "play");
        _late.MasterVolume = 0.9f;
        // Skips the four replayed entries; a second replay would show up here as extra lines.
        Assert.Equal(["play Music play", "volume 0.9"], _output.Calls[4..]);
        Assert.Equal(0.9f, _late.MasterVolume);
    }

    [Fact]
    public void Disposing_it_disposes_the_attached_output()
    {
        _late.Attach(_output);

        _late.Dispose();

        Assert.True(_output.Disposed);
    }

    private sealed class CallLog : IAudioOutput, IDisposable
    {
        private float _volume = 1f;

        public List<string> Calls { get; } = [];

        public bool Disposed { get; private set; }

        public float MasterVolume
        {
            get => _volume;
            set
            {
                _volume = value;
                // Invariant formatting keeps the decimal point, so 0.4 does not become 0,4 under
                // another culture.
                Calls.Add(FormattableString.Invariant($"volume {value}"));
            }
        }

        public void Play(AudioPlayer player, string clip) => Calls.Add($"play {player.Object.Name} {clip}");

        public void Stop(AudioPlayer player) => Calls.Add($"stop {player.Object.Name}");

        public void PlayOneShot(AudioPlayer player, string clip) => Calls.Add($"once {player.Object.Name} {clip}");

        public void Dispose() => Disposed = true;
    }
}
