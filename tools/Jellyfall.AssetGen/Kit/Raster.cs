/*
 * Turns drawing callbacks into PNG bytes in two steps: Render draws in layout units on a scaled,
 * premultiplied surface, and EncodePng converts the snapshot to straight alpha and compresses it.
 * The caller owns the image between the two and disposes it.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Kit;

/// <summary>Renders drawings into images and encodes them as straight-alpha PNG with fixed settings.</summary>
internal static class Raster
{
    public static SKImage Render(int pixelWidth, int pixelHeight, float scale, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    public static SKImage Render(SpriteDef sprite, int pixelsPerUnit)
    {
        var (width, height) = sprite.Pixels(pixelsPerUnit);
        return Render(width, height, pixelsPerUnit, sprite.Draw);
    }

    public static byte[] EncodePng(SKImage image)
    {
        // Unpremultiply explicitly: the game loads straight alpha and premultiplies on upload.
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using var pixmap = bitmap.PeekPixels();
        // Converts to straight alpha while copying into the bitmap's memory, which the pixmap only
        // points at, so the bitmap has to outlive the encoding.
        image.ReadPixels(pixmap, 0, 0);
        // Changing the filters or level alters the bytes, and KitCommands.Check compares files
        // byte by byte.
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }
}
