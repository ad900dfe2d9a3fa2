namespace Jellyfall.AssetGen.Kit;

/// <summary>
/// One set of the pictures, drawn at <paramref name="PixelsPerUnit"/> pixels per layout unit: the full set
/// (2, for large windows) in sprites/ and backgrounds/, the half-size one (1) in folders named with "-1x".
/// </summary>
internal sealed record PictureSet(string Suffix, int PixelsPerUnit)
{
    public static readonly PictureSet Full = new("", 2);
    public static readonly PictureSet Half = new("-1x", 1);

    public static IReadOnlyList<PictureSet> All => [Full, Half];

    public string SpritesFolder => "sprites" + Suffix;

    public string BackgroundsFolder => "backgrounds" + Suffix;
}
