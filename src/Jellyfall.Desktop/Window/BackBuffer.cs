using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>Reads the back buffer back, for the window's checks of its own drawing.</summary>
internal static class BackBuffer
{
    /// <summary>The pixels of <paramref name="area"/>, row by row, into <paramref name="pixels"/> (made again when of another size).</summary>
    public static void Read(GraphicsDevice device, Rectangle area, ref Color[] pixels)
    {
        if (pixels.Length != area.Width * area.Height)
        {
            pixels = new Color[area.Width * area.Height];
        }

        device.GetBackBufferData(area, pixels, 0, pixels.Length);
    }
}
