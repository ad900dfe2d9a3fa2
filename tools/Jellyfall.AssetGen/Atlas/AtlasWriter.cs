/*
 * Turns a sprite list into output files: one PNG per atlas page, then atlas.json. Files is a lazy
 * iterator, so packing happens once enumeration begins, and drawing or describing runs only when a
 * returned delegate is called. Images and JSON use the same placements, which keeps them in
 * agreement.
 */
using System.Globalization;
using System.Text;
using Jellyfall.AssetGen.Kit;
using SkiaSharp;

namespace Jellyfall.AssetGen.Atlas;

/// <summary>Draws the packed sprites onto their pages and describes them in atlas.json.</summary>
internal static class AtlasWriter
{
    public static IEnumerable<AssetFile> Files(IReadOnlyList<SpriteDef> sprites, PictureSet set)
    {
        var placements = AtlasPacker.Pack(sprites, set.PixelsPerUnit);
        // Pages count from 0, hence the + 1; an empty sprite list makes Max throw.
        var pageCount = placements.Max(p => p.Page) + 1;
        for (var page = 0; page < pageCount; page++)
        {
            var onPage = placements.Where(p => p.Page == page).ToList();
            yield return new($"{set.SpritesFolder}/{PageName(page)}", () =>
            {
                // X already includes the left padding, so adding the right one trims the page to
                // its content: a lone sprite 100 wide at x 2 gives a page 104 wide.
                var width = onPage.Max(p => p.X + p.Width + AtlasPacker.PADDING);
                var height = onPage.Max(p => p.Y + p.Height + AtlasPacker.PADDING);
                using var image = Raster.Render(width, height, 1, canvas => DrawPage(canvas, onPage, set.PixelsPerUnit));
                return Raster.EncodePng(image);
            });
        }

        yield return new($"{set.SpritesFolder}/atlas.json", () => Encoding.UTF8.GetBytes(Describe(placements, pageCount)));
    }

    private static string PageName(int page) => $"atlas-{page}.png";

    private static void DrawPage(SKCanvas canvas, List<AtlasPlacement> onPage, int pixelsPerUnit)
    {
        foreach (var placement in onPage)
        {
            using var sprite = Raster.Render(placement.Sprite, pixelsPerUnit);
            canvas.DrawImage(sprite, placement.X, placement.Y);
        }
    }

    private static string Describe(IReadOnlyList<AtlasPlacement> placements, int pageCount)
    {
        var json = new StringBuilder();
        var pages = string.Join(", ", Enumerable.Range(0, pageCount).Select(p => $"\"{PageName(p)}\""));
        json.Append("{\n  \"pages\": [").Append(pages).Append("],\n  \"sprites\": {\n");
        // Ordinal order and the invariant culture keep the text the same whatever the machine's
        // locale.
        var rows = placements.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal).Select(p => string.Create(
            CultureInfo.InvariantCulture,
            $"    \"{p.Sprite.Name}\": {{ \"page\": {p.Page}, \"x\": {p.X}, \"y\": {p.Y}, \"w\": {p.Width}, \"h\": {p.Height} }}"));
        json.Append(string.Join(",\n", rows)).Append("\n  }\n}\n");
        return json.ToString();
    }
}
