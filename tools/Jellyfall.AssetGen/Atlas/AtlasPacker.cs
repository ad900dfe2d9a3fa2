using Jellyfall.AssetGen.Kit;

namespace Jellyfall.AssetGen.Atlas;

/// <summary>
/// Places sprites on pages of at most <see cref="PAGE_SIZE"/> square, tallest first along a skyline (see
/// <see cref="Skyline"/>), so the layout is stable from run to run and pages hold little but sprites. The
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

    /// <summary>Packs from <paramref name="page"/> on, each sprite where it ends highest up; returns the last page used.</summary>
    private static int PackFrom(int page, IEnumerable<(SpriteDef Sprite, (int Width, int Height) Size)> ordered, List<AtlasPlacement> placements)
    {
        var skyline = new Skyline(PAGE_SIZE, PAGE_SIZE);
        foreach (var (sprite, (width, height)) in ordered)
        {
            int w = width + (2 * PADDING), h = height + (2 * PADDING);
            if (w > PAGE_SIZE || h > PAGE_SIZE)
            {
                throw new InvalidOperationException($"{sprite.Name} is larger than an atlas page");
            }

            int x, y;
            while (!skyline.TryPlace(w, h, out x, out y))
            {
                (page, skyline) = (page + 1, new Skyline(PAGE_SIZE, PAGE_SIZE));
            }

            placements.Add(new AtlasPlacement(sprite, page, x + PADDING, y + PADDING, width, height));
        }

        return page;
    }
}
