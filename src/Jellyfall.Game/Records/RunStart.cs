namespace Jellyfall.Records;

/// <summary>What the player had when the run started: the hearts and the items with their levels.</summary>
public readonly record struct RunStart(int Hearts, int Skull, int SkullLevel, int Meat, int MeatLevel, int Snow, int SnowLevel)
{
    public const int FIELD_COUNT = 7;

    public int[] ToArray() => [Hearts, Skull, SkullLevel, Meat, MeatLevel, Snow, SnowLevel];

    public static RunStart FromArray(int[] v) => new(v[0], v[1], v[2], v[3], v[4], v[5], v[6]);
}
