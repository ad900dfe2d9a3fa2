namespace Jellyfall.Desktop.Assets;

/// <summary>
/// A picture's smaller mip levels, each the 2 x 2 average of the one above, down to one pixel, so sprites
/// drawn well below their stored size (small windows) are filtered instead of sparkling.
/// </summary>
internal static class MipLevels
{
    public static List<(int Width, int Height, byte[] Rgba)> From(int width, int height, byte[] rgba)
    {
        var levels = new List<(int, int, byte[])> { (width, height, rgba) };
        while (width > 1 || height > 1)
        {
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var smaller = new byte[w * h * 4];
            for (var y = 0; y < h; y++)
            {
                var top = Math.Min(2 * y, height - 1) * width;
                var bottom = Math.Min(2 * y + 1, height - 1) * width;
                for (var x = 0; x < w; x++)
                {
                    var left = Math.Min(2 * x, width - 1);
                    var right = Math.Min(2 * x + 1, width - 1);
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = rgba[(top + left) * 4 + c] + rgba[(top + right) * 4 + c] + rgba[(bottom + left) * 4 + c] + rgba[(bottom + right) * 4 + c];
                        smaller[(y * w + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
            }

            levels.Add((w, h, smaller));
            (width, height, rgba) = (w, h, smaller);
        }

        return levels;
    }
}
