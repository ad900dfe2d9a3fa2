using Jellyfall.Assets;

namespace Jellyfall.Desktop.Services.Adverts;

/// <summary>What the house adverts show: the emblems of the game's stage kinds, in the order of their lines, and its items.</summary>
internal static class HouseSlides
{
    public static readonly IReadOnlyList<string> StageEmblems =
    [
        SpriteNames.STAGE_EMBLEM_BASIC,
        SpriteNames.STAGE_EMBLEM_CHANGE,
        SpriteNames.STAGE_EMBLEM_BLIND,
        SpriteNames.STAGE_EMBLEM_MIXED,
        SpriteNames.STAGE_EMBLEM_UNLIMITED,
    ];

    public static readonly IReadOnlyList<string> Items = [SpriteNames.ITEM_SKULL, SpriteNames.ITEM_SNOW, SpriteNames.ITEM_MEAT];
}
