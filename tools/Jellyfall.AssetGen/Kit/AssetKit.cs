using Jellyfall.AssetGen.Art;
using Jellyfall.AssetGen.Atlas;
using Jellyfall.AssetGen.Audio;
using SkiaSharp;

namespace Jellyfall.AssetGen.Kit;

/// <summary>Builds the whole kit in memory: relative path under assets/ to file bytes, in ordinal order.</summary>
internal static class AssetKit
{
    /// <summary>Backgrounds match the sprites: twice the canvas, so hill crests stay crisp in a large window.</summary>
    private const float BACKGROUND_SCALE = 2;

    public static SortedDictionary<string, byte[]> Build()
    {
        // Every file depends only on its own recipe, so they are made in parallel and gathered in path order.
        var made = Files().AsParallel().Select(f => (f.Path, Bytes: f.Make())).ToList();
        return new SortedDictionary<string, byte[]>(made.ToDictionary(f => f.Path, f => f.Bytes), StringComparer.Ordinal);
    }

    public static SKImage RenderBackground(BackgroundTheme theme) => Raster.Render(
        (int)(BackgroundArt.WIDTH * BACKGROUND_SCALE),
        (int)(BackgroundArt.HEIGHT * BACKGROUND_SCALE),
        BACKGROUND_SCALE,
        c => BackgroundArt.Draw(c, theme));

    private static IEnumerable<AssetFile> Files()
    {
        foreach (var file in AtlasWriter.Files(SpriteList.All()))
        {
            yield return file;
        }

        foreach (var theme in BackgroundTheme.All)
        {
            yield return new($"backgrounds/{theme.Name}.png", () =>
            {
                using var image = RenderBackground(theme);
                return Raster.EncodePng(image);
            });
        }

        foreach (var file in SoundKit.Files())
        {
            yield return file;
        }
    }
}
