namespace Jellyfall.Play.Loop;

/// <summary>
/// The random draws of one run of a level, apart from the process's own: seeded when the run starts, so a
/// seed and the player's moves make the run again (the sparkles and menus draw elsewhere and change nothing).
/// </summary>
public sealed class LevelRandom : IRandomSource
{
    private SeededRandom _draws = new(0);

    /// <summary>The seed of the run being played.</summary>
    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _draws = new SeededRandom(seed);
    }

    public int Range(int minInclusive, int maxExclusive) => _draws.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxExclusive) => _draws.Range(minInclusive, maxExclusive);
}
