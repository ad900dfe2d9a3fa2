/*
 * Pairs each path with a deferred render: no samples are made until Make runs, and each call fills
 * its own buffer, so AssetKit can run them in parallel.
 */
using Jellyfall.AssetGen.Kit;

namespace Jellyfall.AssetGen.Audio;

/// <summary>The effect clips and music loops as WAV files under assets/.</summary>
internal static class SoundKit
{
    public static IEnumerable<AssetFile> Files()
    {
        foreach (var (name, seconds, play) in EffectSounds.All)
        {
            yield return new($"sounds/{name}.wav", () =>
            {
                var buffer = new SoundBuffer(EffectSounds.SAMPLE_RATE, seconds);
                play(buffer);
                return WavEncoder.Encode(buffer.Finish(EffectSounds.PEAK_DBFS), buffer.SampleRate);
            });
        }

        foreach (var (name, bpm, play) in MusicLoops.All)
        {
            yield return new($"music/{name}.wav", () =>
            {
                var buffer = new SoundBuffer(MusicLoops.SAMPLE_RATE, MusicLoops.Seconds(bpm), loops: true);
                // Recipes take seconds per beat: 100 bpm gives 0.6, and 32 such beats make the
                // 19.2 seconds of the buffer, so the wrap falls on a bar line.
                play(buffer, 60 / bpm);
                return WavEncoder.Encode(buffer.Finish(MusicLoops.PEAK_DBFS), buffer.SampleRate);
            });
        }
    }
}
