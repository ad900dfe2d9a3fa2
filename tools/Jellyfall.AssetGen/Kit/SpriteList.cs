using Jellyfall.AssetGen.Art;

namespace Jellyfall.AssetGen.Kit;

/// <summary>Every sprite of the atlas, named as the game's catalogue names them.</summary>
internal static class SpriteList
{
    /// <summary>What the loading screen shows: the first frame waits for these (and its background) only.</summary>
    public static readonly IReadOnlySet<string> FirstScreen = new HashSet<string>(StringComparer.Ordinal) { "logo", "panel_small" };

    public static IReadOnlyList<SpriteDef> All() => [.. PlaySprites.All(), .. MenuSprites.All()];
}
