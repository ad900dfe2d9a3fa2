namespace Jellyfall.AssetGen.Art;

/// <summary>A tiny xorshift generator: fixed seeds give the same scatter of decorations on every run.</summary>
internal sealed class SeededRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float low, float high) => low + ((high - low) * Next());
}
