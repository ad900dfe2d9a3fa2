using Jellyfall.AssetGen.Art;
using Jellyfall.AssetGen.Atlas;
using Jellyfall.AssetGen.Audio;
using Jellyfall.AssetGen.Icons;
using SkiaSharp;

namespace Jellyfall.AssetGen.Kit;

/// <summary>Builds the whole kit in memory: relative path under assets/ to file bytes, in ordinal order.</summary>
internal static class AssetKit
{
    public static SortedDictionary<string, byte[]> Build()
    {
        // Every file depends only on its own recipe, so they are made in parallel and gathered in path order.
        var made = Files().AsParallel().Select(f => (f.Path, Bytes: f.Make())).ToList();
        return new SortedDictionary<string, byte[]>(made.ToDictionary(f => f.Path, f => f.Bytes), StringComparer.Ordinal);
    }

    /// <summary>Backgrounds match the sprites of their set, so hill crests stay crisp in a large window.</summary>
    private static SKImage RenderBackground(BackgroundTheme theme, PictureSet set) => Raster.Render(
        (int)(BackgroundArt.WIDTH * set.PixelsPerUnit),
        (int)(BackgroundArt.HEIGHT * set.PixelsPerUnit),
        set.PixelsPerUnit,
        c => BackgroundArt.Draw(c, theme));

    private static IEnumerable<AssetFile> Files()
    {
        foreach (var set in PictureSet.All)
        {
            foreach (var file in AtlasWriter.Files(SpriteList.All(), set))
            {
                yield return file;
            }

            foreach (var theme in BackgroundTheme.All)
            {
                yield return new($"{set.BackgroundsFolder}/{theme.Name}.png", () =>
                {
                    using var image = RenderBackground(theme, set);
                    return Raster.EncodePng(image);
                });
            }
        }

        foreach (var file in SoundKit.Files())
        {
            yield return file;
        }

        foreach (var file in IconFiles.All())
        {
            yield return file;
        }
    }
}
