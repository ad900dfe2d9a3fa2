using Jellyfall.AssetGen.Kit;

namespace Jellyfall.AssetGen.Atlas;

/// <summary>Places sprites on square pages in shelves, tallest first, so the layout is stable from run to run.</summary>
internal static class AtlasPacker
{
    public const int PAGE_SIZE = 2048;
    public const int PADDING = 2;

    public static IReadOnlyList<AtlasPlacement> Pack(IEnumerable<SpriteDef> sprites)
    {
        var ordered = sprites
            .OrderByDescending(s => s.PixelHeight)
            .ThenByDescending(s => s.PixelWidth)
            .ThenBy(s => s.Name, StringComparer.Ordinal);

        var placements = new List<AtlasPlacement>();
        int page = 0, x = 0, y = 0, shelfHeight = 0;
        foreach (var sprite in ordered)
        {
            int w = sprite.PixelWidth + (2 * PADDING), h = sprite.PixelHeight + (2 * PADDING);
            if (w > PAGE_SIZE || h > PAGE_SIZE)
            {
                throw new InvalidOperationException($"{sprite.Name} is larger than an atlas page");
            }

            if (x + w > PAGE_SIZE)
            {
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            }

            if (y + h > PAGE_SIZE)
            {
                (page, x, y, shelfHeight) = (page + 1, 0, 0, 0);
            }

            placements.Add(new AtlasPlacement(sprite, page, x + PADDING, y + PADDING));
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }

        return placements;
    }
}
