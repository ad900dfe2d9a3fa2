using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>Reads a drawn canvas back, for the window's checks of its own drawing.</summary>
internal static class CanvasPixels
{
    /// <summary>The pixels of <paramref name="canvas"/>, row by row, into <paramref name="pixels"/> (made again when of another size).</summary>
    public static void Read(Texture2D canvas, ref Color[] pixels)
    {
        if (pixels.Length != canvas.Width * canvas.Height)
        {
            pixels = new Color[canvas.Width * canvas.Height];
        }

        canvas.GetData(pixels);
    }
}
