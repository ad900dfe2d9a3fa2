using static Jellyfall.AssetGen.Audio.Instruments;

namespace Jellyfall.AssetGen.Audio;

/// <summary>
/// Two eight-bar loops in 4/4: a gentle one for the menus and a bouncier one for play. Each lasts a whole number
/// of bars and is rendered into a wrapping buffer, so the end flows into the start.
/// </summary>
internal static class MusicLoops
{
    public const int SAMPLE_RATE = 22050;
    public const double PEAK_DBFS = -4;
    private const int BARS = 8;

    public static readonly IReadOnlyList<(string Name, double Bpm, Action<SoundBuffer, double> Play)> All =
    [
        ("menu", 100, Menu),
        ("play", 120, Play),
    ];

    public static double Seconds(double bpm) => BARS * 4 * 60 / bpm;

    // I - vi - IV - V, two bars each, as chord roots in MIDI numbers (C major).
    private static readonly int[] _roots = [60, 57, 53, 55];
    private static readonly int[][] _chords = [[0, 4, 7], [0, 3, 7], [0, 4, 7], [0, 4, 7]];

    private static void Menu(SoundBuffer b, double beat)
    {
        int[] tune = [76, 79, 81, 79, 76, 74, 72, 74, 76, 72, 69, 72, 74, 76, 79, 74];
        for (var bar = 0; bar < BARS; bar++)
        {
            var chord = bar / 2 % 4;
            var at = bar * 4 * beat;
            foreach (var step in _chords[chord])
            {
                Pad(b, at, _roots[chord] + step, 4 * beat, 0.07f);
            }

            Bass(b, at, _roots[chord] - 12, 1.8 * beat, 0.3f);
            Bass(b, at + (2 * beat), _roots[chord] - 12, 1.8 * beat, 0.22f);
            for (var half = 0; half < 2; half++)
            {
                Bell(b, at + (half * 2 * beat), tune[((bar * 2) + half) % tune.Length], 1.6 * beat, 0.22f);
            }

            for (var q = 0; q < 4; q++)
            {
                Noise(b, at + ((q + 0.5) * beat), 0.06, 7000, 5000, 0.12f, 40, (uint)(bar * 4) + (uint)q + 1);
            }
        }
    }

    private static void Play(SoundBuffer b, double beat)
    {
        int[] riff = [0, 7, 12, 7, 4, 7, 12, 16];
        for (var bar = 0; bar < BARS; bar++)
        {
            var chord = bar / 2 % 4;
            var root = _roots[chord] + 5;
            var at = bar * 4 * beat;
            for (var e = 0; e < 8; e++)
            {
                var t = at + (e * beat / 2);
                Bass(b, t, root - 24 + (e % 2 == 0 ? 0 : 12), 0.45 * beat, 0.26f);
                Pluck(b, t, root + riff[e] + (_chords[chord][1] == 3 && riff[e] % 12 == 4 ? -1 : 0), 0.5 * beat, 0.1f);
                Noise(b, t + (beat / 4), 0.05, 8000, 6000, 0.1f, 50, (uint)(bar * 8) + (uint)e + 100);
            }

            for (var q = 0; q < 4; q++)
            {
                Kick(b, at + (q * beat), 0.45f);
                if (q % 2 == 1)
                {
                    Noise(b, at + (q * beat), 0.18, 2500, 1200, 0.45f, 18, (uint)(bar * 4) + (uint)q + 500);
                }
            }

            Bell(b, at, root + 24 + (bar % 2 == 0 ? 0 : 7), 2 * beat, 0.12f);
        }
    }
}
