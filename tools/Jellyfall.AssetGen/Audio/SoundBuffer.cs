namespace Jellyfall.AssetGen.Audio;

/// <summary>
/// A mono mix bus in floating point. A looping buffer wraps every write around its end, so note tails that run
/// past the last bar sound at the start and the loop joins without a seam.
/// </summary>
internal sealed class SoundBuffer(int sampleRate, double seconds, bool loops = false)
{
    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = new float[(int)Math.Round(sampleRate * seconds)];

    public void Add(int index, float value)
    {
        if (loops)
        {
            Samples[((index % Samples.Length) + Samples.Length) % Samples.Length] += value;
        }
        else if (index >= 0 && index < Samples.Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>Removes any DC offset, scales the peak to the given level and, for one-shots, fades both ends.</summary>
    public short[] Finish(double peakDbfs)
    {
        var mean = Samples.Average();
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] -= mean;
        }

        if (!loops)
        {
            Fade(0.004, fromStart: true);
            Fade(0.03, fromStart: false);
        }

        var peak = Samples.Max(MathF.Abs);
        var gain = peak > 0 ? Math.Pow(10, peakDbfs / 20) / peak : 0;
        return [.. Samples.Select(s => (short)Math.Round(Math.Clamp(s * gain, -1, 1) * short.MaxValue))];
    }

    private void Fade(double seconds, bool fromStart)
    {
        var length = Math.Min(Samples.Length, (int)(seconds * SampleRate));
        for (var i = 0; i < length; i++)
        {
            var at = fromStart ? i : Samples.Length - 1 - i;
            Samples[at] *= (float)i / length;
        }
    }
}
