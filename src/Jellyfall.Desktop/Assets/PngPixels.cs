/*
 * Turns the bytes of a PNG file into premultiplied RGBA. Decode checks the signature, takes size
 * and channel count from IHDR and gathers the IDAT data; Unfilter inflates that row by row, has
 * Undo restore each row from the one above, and Premultiply write it to the result. No state is
 * kept between calls, so several files can be decoded at once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// Decodes the kind of PNG the asset generator writes (8-bit RGB or RGBA, not interlaced) into premultiplied
/// RGBA, without the graphics device, so pictures can be decoded off the main thread. Any other kind is a
/// <see cref="NotSupportedException"/>, and the caller decodes it the device's way instead.
/// </summary>
internal static class PngPixels
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="FormatException">The file is not a PNG, or is damaged.</exception>
    /// <exception cref="NotSupportedException">A PNG of another kind (palette, 16-bit, interlaced).</exception>
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new FormatException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var pos = 8; pos + 8 <= file.Length;)
        {
            // A length above int.MaxValue turns negative in the cast, and the sum below is made in
            // long, so neither can slip past the bounds check by overflowing.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos));
            var kind = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            if (length < 0 || pos + 12 + (long)length > file.Length)
            {
                throw new FormatException("a PNG chunk runs past the end of the file");
            }

            var body = file.AsSpan(pos + 8, length);
            if (kind == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                channels = (body[8], body[9], body[12]) switch
                {
                    (8, 6, 0) => 4,
                    (8, 2, 0) => 3,
                    _ => throw new NotSupportedException("only 8-bit RGB or RGBA PNGs without interlacing are decoded here"),
                };
            }
            else if (kind == "IDAT")
            {
                // The IDAT chunks are pieces of one zlib stream, cut at any byte, so they are
                // joined before inflating.
                compressed.Write(body);
            }

            // Length, kind and checksum take 4 bytes each beside the body: IHDR at 8 with its 13
            // bytes puts the next chunk at 33.
            pos += 12 + length;
        }

        // Channels is still 0 when no IHDR was met; a size above int.MaxValue has turned negative.
        if (channels == 0 || width <= 0 || height <= 0)
        {
            throw new FormatException("a PNG without a usable header");
        }

        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        return (width, height, Unfilter(inflate, width, height, channels));
    }

    private static byte[] Unfilter(Stream rows, int width, int height, int channels)
    {
        var stride = width * channels;
        // Stays zero for the first row, which PNG filters as if a row of zeros lay above it.
        var previous = new byte[stride];
        var row = new byte[stride];
        var rgba = new byte[width * height * 4];
        Span<byte> filter = stackalloc byte[1];
        for (var y = 0; y < height; y++)
        {
            rows.ReadExactly(filter);
            rows.ReadExactly(row);
            Undo(filter[0], row, previous, channels);
            // Written to a separate buffer, because undoing the next row's filter needs this row's
            // bytes before premultiplying.
            Premultiply(row, rgba.AsSpan(y * width * 4, width * 4), channels);
            (previous, row) = (row, previous);
        }

        return rgba;
    }

    /// <summary>
    /// Restores a row in place from left to right, so the byte at i - bpp is already restored when
    /// it is read. Sums wrap at 256, as PNG filtering requires: 200 + 100 gives 44.
    /// </summary>
    private static void Undo(byte filter, byte[] row, byte[] above, int bpp)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                for (var i = bpp; i < row.Length; i++) { row[i] += row[i - bpp]; }
                return;
            case 2:
                for (var i = 0; i < row.Length; i++) { row[i] += above[i]; }
                return;
            case 3:
                for (var i = 0; i < row.Length; i++) { row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + above[i]) / 2); }
                return;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    // The Paeth filter adds whichever of left, above and above-left lies nearest
                    // to a + b - c, ties going in that order. With 10, 20 and 12 the estimate is
                    // 18 and the distances are 8, 2 and 6, so 20 is added.
                    int a = i >= bpp ? row[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }

                return;
            default:
                throw new FormatException($"unknown PNG row filter {filter}");
        }
    }

    // As SpriteBatch's default blending expects: colour already multiplied by alpha.
    private static void Premultiply(ReadOnlySpan<byte> row, Span<byte> rgba, int channels)
    {
        for (int x = 0, i = 0; i < row.Length; x += 4, i += channels)
        {
            var alpha = channels == 4 ? row[i + 3] : (byte)255;
            // Adding 127 rounds to the nearest value: 200 at alpha 128 gives 25727 / 255 = 100,
            // and alpha 255 leaves the colour unchanged.
            rgba[x] = (byte)((row[i] * alpha + 127) / 255);
            rgba[x + 1] = (byte)((row[i + 1] * alpha + 127) / 255);
            rgba[x + 2] = (byte)((row[i + 2] * alpha + 127) / 255);
            rgba[x + 3] = alpha;
        }
    }
}
