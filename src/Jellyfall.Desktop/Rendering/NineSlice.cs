/*
 * Cuts source and destination into three columns and three rows each and draws the nine matching
 * pairs, falling back to one stretched draw when there is no border to keep.
 */
using Jellyfall.Desktop.Assets;
using Microsoft.Xna.Framework;

namespace Jellyfall.Desktop.Rendering;

/// <summary>Stretches a sprite while keeping its border unstretched: corners as they are, edges along one axis, the middle both.</summary>
internal static class NineSlice
{
    public static void Draw(CanvasBatch batch, SpriteImage image, CanvasRect dest, float border, float sourceBorder, Color color)
    {
        var s = image.Source;
        // Half the shorter side at most, so opposite corners meet without overlapping: a 100 by 20
        // destination with border 16 gets 10, and its middle row has no height.
        var b = MathF.Min(border, MathF.Min(dest.Width, dest.Height) / 2);
        // Whole texels, rounded down: a 9 by 9 source with border 6 gets 4, leaving one texel to
        // stretch.
        var sb = (int)MathF.Min(sourceBorder, MathF.Min(s.Width, s.Height) / 2f);
        if (b <= 0 || sb <= 0)
        {
            batch.Draw(image.Texture, dest, s, color);
            return;
        }

        Span<float> dx = [dest.X, dest.X + b, dest.Right - b, dest.Right];
        Span<float> dy = [dest.Y, dest.Y + b, dest.Bottom - b, dest.Bottom];
        Span<int> sx = [s.X, s.X + sb, s.Right - sb, s.Right];
        Span<int> sy = [s.Y, s.Y + sb, s.Bottom - sb, s.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                batch.Draw(
                    image.Texture,
                    new CanvasRect(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]),
                    new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]),
                    color);
            }
        }
    }
}
