using Jellyfall.AssetGen.Art;

namespace Jellyfall.AssetGen.Kit;

/// <summary>Every sprite of the atlas, named as the game's catalogue names them.</summary>
internal static class SpriteList
{
    public static IReadOnlyList<SpriteDef> All() => [.. PlaySprites.All(), .. MenuSprites.All()];
}
