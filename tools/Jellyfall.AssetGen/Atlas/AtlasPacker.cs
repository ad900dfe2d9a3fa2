using Jellyfall.AssetGen.Kit;

namespace Jellyfall.AssetGen.Atlas;

/// <summary>
/// Places sprites on square pages in shelves, tallest first, so the layout is stable from run to run. The
/// sprites of the first screen come first, on a page of their own: the first frame decodes only that page.
/// </summary>
internal static class AtlasPacker
{
    public const int PAGE_SIZE = 2048;
    public const int PADDING = 2;

    public static IReadOnlyList<AtlasPlacement> Pack(IEnumerable<SpriteDef> sprites, int pixelsPerUnit)
    {
        var sized = sprites
            .Select(s => (Sprite: s, Size: s.Pixels(pixelsPerUnit)))
            .OrderByDescending(s => s.Size.Height)
            .ThenByDescending(s => s.Size.Width)
            .ThenBy(s => s.Sprite.Name, StringComparer.Ordinal)
            .ToList();
        var placements = new List<AtlasPlacement>();
        var first = sized.Where(s => SpriteList.FirstScreen.Contains(s.Sprite.Name)).ToList();
        var next = first.Count == 0 ? 0 : PackFrom(0, first, placements) + 1;
        PackFrom(next, sized.Where(s => !SpriteList.FirstScreen.Contains(s.Sprite.Name)), placements);
        return placements;
    }

    /// <summary>Packs from the top of <paramref name="page"/> on; returns the last page used.</summary>
    private static int PackFrom(int page, IEnumerable<(SpriteDef Sprite, (int Width, int Height) Size)> ordered, List<AtlasPlacement> placements)
    {
        int x = 0, y = 0, shelfHeight = 0;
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

        return page;
    }
}
