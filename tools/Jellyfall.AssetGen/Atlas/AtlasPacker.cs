using Jellyfall.AssetGen.Kit;

namespace Jellyfall.AssetGen.Atlas;

/// <summary>Places sprites on square pages in shelves, tallest first, so the layout is stable from run to run.</summary>
internal static class AtlasPacker
{
    public const int PAGE_SIZE = 2048;
    public const int PADDING = 2;

    public static IReadOnlyList<AtlasPlacement> Pack(IEnumerable<SpriteDef> sprites, int pixelsPerUnit)
    {
        var ordered = sprites
            .Select(s => (Sprite: s, Size: s.Pixels(pixelsPerUnit)))
            .OrderByDescending(s => s.Size.Height)
            .ThenByDescending(s => s.Size.Width)
            .ThenBy(s => s.Sprite.Name, StringComparer.Ordinal);

        var placements = new List<AtlasPlacement>();
        int page = 0, x = 0, y = 0, shelfHeight = 0;
        foreach (var (sprite, (width, height)) in ordered)
        {
            int w = width + (2 * PADDING), h = height + (2 * PADDING);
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

            placements.Add(new AtlasPlacement(sprite, page, x + PADDING, y + PADDING, width, height));
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }

        return placements;
    }
}
