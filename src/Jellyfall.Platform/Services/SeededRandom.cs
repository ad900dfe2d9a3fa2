/*
 * Draws integers and floats from one shared Random, so a seed repeats its results only for the
 * same sequence of calls.
 */
namespace Jellyfall.Platform.Services;

public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int? seed = null) => _random = seed is int s ? new Random(s) : new Random();

    /// <summary>
    /// An empty or reversed range uses no draw: Range(5, 3) gives 5, where Random.Next would throw.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxExclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxExclusive - minInclusive);
}
