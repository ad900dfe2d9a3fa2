using Jellyfall.AssetGen.Art;
using Jellyfall.AssetGen.Atlas;
using Jellyfall.AssetGen.Audio;

namespace Jellyfall.AssetGen.Kit;

/// <summary>Builds the whole kit in memory: relative path under assets/ to file bytes, in ordinal order.</summary>
internal static class AssetKit
{
    /// <summary>Backgrounds match the sprites: twice the canvas, so hill crests stay crisp in a large window.</summary>
    private const float BACKGROUND_SCALE = 2;

    public static SortedDictionary<string, byte[]> Build()
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        AtlasWriter.Write(SpriteList.All(), files);
        foreach (var theme in BackgroundTheme.All)
        {
            using var image = RenderBackground(theme);
            files[$"backgrounds/{theme.Name}.png"] = Raster.EncodePng(image);
        }

        SoundKit.Write(files);
        return files;
    }

    public static SkiaSharp.SKImage RenderBackground(BackgroundTheme theme) => Raster.Render(
        (int)(BackgroundArt.WIDTH * BACKGROUND_SCALE),
        (int)(BackgroundArt.HEIGHT * BACKGROUND_SCALE),
        BACKGROUND_SCALE,
        c => BackgroundArt.Draw(c, theme));
}
