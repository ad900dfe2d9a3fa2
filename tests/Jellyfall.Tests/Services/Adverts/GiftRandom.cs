using Jellyfall.Platform.Services;

namespace Jellyfall.Tests.Services.Adverts;

/// <summary>
/// Seeded random numbers, except that the next shuffle of 1 to 100 can be made to start with a chosen number:
/// its first swap brings that number to the front and the later swaps leave the front alone.
/// </summary>
internal sealed class GiftRandom(int seed) : IRandomSource
{
    private const int DRAW_SIZE = 100;

    private readonly SeededRandom _inner = new(seed);
    private int? _first;
    private int _swapsLeft;

    public void NextGiftDraw(int n)
    {
        _first = n;
        _swapsLeft = DRAW_SIZE;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (_swapsLeft == 0 || minInclusive != 0 || maxExclusive != DRAW_SIZE - 1)
        {
            return _inner.Range(minInclusive, maxExclusive);
        }

        _swapsLeft--;
        if (_first is int n)
        {
            _first = null;
            return n - 1;
        }

        return 1;
    }

    public float Range(float minInclusive, float maxExclusive) => _inner.Range(minInclusive, maxExclusive);
}
