namespace Jellyfall.AssetGen.Audio;

/// <summary>Renders every effect and music loop into WAV bytes, keyed by their path under assets/.</summary>
internal static class SoundKit
{
    public static void Write(IDictionary<string, byte[]> files)
    {
        foreach (var (name, seconds, play) in EffectSounds.All)
        {
            var buffer = new SoundBuffer(EffectSounds.SAMPLE_RATE, seconds);
            play(buffer);
            files[$"sounds/{name}.wav"] = WavEncoder.Encode(buffer.Finish(EffectSounds.PEAK_DBFS), buffer.SampleRate);
        }

        foreach (var (name, bpm, play) in MusicLoops.All)
        {
            var buffer = new SoundBuffer(MusicLoops.SAMPLE_RATE, MusicLoops.Seconds(bpm), loops: true);
            play(buffer, 60 / bpm);
            files[$"music/{name}.wav"] = WavEncoder.Encode(buffer.Finish(MusicLoops.PEAK_DBFS), buffer.SampleRate);
        }
    }
}
