namespace Jellyfall.AssetGen.Audio;

/// <summary>
/// The synth's voices. Each writes one note into a buffer at a time in seconds: oscillators with a glide, a
/// soft attack and an exponential decay, so every note starts and ends at silence (no clicks).
/// </summary>
internal static class Instruments
{
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>A pitched tone; harmonics gives the overtone amplitudes (1 = the fundamental only).</summary>
    public static void Tone(SoundBuffer b, double at, double length, double fromHz, double toHz, float amp, double[] harmonics, double decay = 6, double attack = 0.004, double vibrato = 0)
    {
        var n = (int)(length * b.SampleRate);
        var start = (int)Math.Round(at * b.SampleRate);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / b.SampleRate;
            var glide = fromHz * Math.Pow(toHz / fromHz, (double)i / n);
            phase += Math.Tau * glide * (1 + (0.012 * vibrato * Math.Sin(Math.Tau * 6 * t))) / b.SampleRate;
            var wave = 0.0;
            for (var h = 0; h < harmonics.Length; h++)
            {
                wave += harmonics[h] * Math.Sin(phase * (h + 1));
            }

            var env = Math.Min(1, t / attack) * Math.Exp(-decay * t) * Math.Min(1, (n - i) / (0.01 * b.SampleRate));
            b.Add(start + i, (float)(amp * wave * env));
        }
    }

    public static void Bell(SoundBuffer b, double at, double midi, double length, float amp) =>
        Tone(b, at, length, Hz(midi), Hz(midi), amp, [1, 0, 0.35, 0, 0.12], decay: 5);

    public static void Pluck(SoundBuffer b, double at, double midi, double length, float amp) =>
        Tone(b, at, length, Hz(midi), Hz(midi), amp, [1, 0.5, 0.25, 0.12, 0.06], decay: 9);

    public static void Pad(SoundBuffer b, double at, double midi, double length, float amp) =>
        Tone(b, at, length, Hz(midi), Hz(midi), amp, [1, 0, 0.11, 0, 0.04], decay: 0.4, attack: 0.25);

    public static void Bass(SoundBuffer b, double at, double midi, double length, float amp) =>
        Tone(b, at, length, Hz(midi), Hz(midi), amp, [1, 0.3, 0.08], decay: 3, attack: 0.008);

    public static void Kick(SoundBuffer b, double at, float amp) =>
        Tone(b, at, 0.22, 150, 45, amp, [1], decay: 14, attack: 0.002);

    /// <summary>Noise through a one-pole low-pass whose cut-off glides; hats, snares and whooshes.</summary>
    public static void Noise(SoundBuffer b, double at, double length, double fromCutoff, double toCutoff, float amp, double decay, uint seed)
    {
        var n = (int)(length * b.SampleRate);
        var start = (int)Math.Round(at * b.SampleRate);
        var state = seed;
        double low = 0, lower = 0;
        for (var i = 0; i < n; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state / (double)uint.MaxValue * 2) - 1;
            var cutoff = fromCutoff * Math.Pow(toCutoff / fromCutoff, (double)i / n);
            var k = 1 - Math.Exp(-Math.Tau * cutoff / b.SampleRate);
            low += k * (white - low);
            lower += k * (low - lower);
            var t = (double)i / b.SampleRate;
            var env = Math.Min(1, t / 0.003) * Math.Exp(-decay * t) * Math.Min(1, (n - i) / (0.01 * b.SampleRate));

            // The difference of the two stages is a band-pass around the cut-off.
            b.Add(start + i, (float)(amp * (low - lower) * 2.5 * env));
        }
    }
}
