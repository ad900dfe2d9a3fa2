namespace Jellyfall.Play.Loop;

/// <summary>
/// How Unlimited play speeds up: each refilled batch falls a little faster and comes a little sooner,
/// up to a fixed number of times, after which the pace stays.
/// </summary>
public sealed class UnlimitedPace
{
    public const int UNLIMITED_GROWTH_LIMIT = 19;
    public const float UNLIMITED_GROWTH = 1.05f;

    private int _growth;

    /// <summary>True when the next batch is to grow by <see cref="UNLIMITED_GROWTH"/>; false once the limit is reached.</summary>
    public bool TryGrow()
    {
        if (_growth >= UNLIMITED_GROWTH_LIMIT)
        {
            return false;
        }

        _growth += 1;
        return true;
    }
}
