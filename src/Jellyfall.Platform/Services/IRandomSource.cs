namespace Jellyfall.Platform.Services;

/// <summary>The one source of random numbers of a run; seeded in tests and by the --seed option.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>);
    /// <paramref name="minInclusive"/> itself when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    float Range(float minInclusive, float maxExclusive);
}
