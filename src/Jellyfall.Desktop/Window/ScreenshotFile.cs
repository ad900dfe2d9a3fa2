using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>Saves part of the back buffer, as drawn this frame, as a PNG: the screenshot is what the window shows.</summary>
internal static class ScreenshotFile
{
    /// <summary>Must run after the frame is drawn and before it is presented.</summary>
    public static void Save(GraphicsDevice device, Rectangle area, string file)
    {
        var pixels = new Color[area.Width * area.Height];
        device.GetBackBufferData(area, pixels, 0, pixels.Length);
        using var picture = new Texture2D(device, area.Width, area.Height);
        picture.SetData(pixels);
        var folder = Path.GetDirectoryName(file);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(file);
        picture.SaveAsPng(stream, area.Width, area.Height);
    }
}
