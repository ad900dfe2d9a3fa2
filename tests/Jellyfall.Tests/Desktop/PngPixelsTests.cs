/*
 * Checks PngPixels.Decode against small PNG files built in memory, so no picture files are needed.
 * Png filters each row, compresses the rows and lays out the chunks through Chunk; the tests then
 * compare the decoded RGBA bytes with values worked out by hand. Because Png is the inverse of the
 * decoder's filter step, the same pixels must come back whichever filter was used.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Jellyfall.Desktop.Assets;

namespace Jellyfall.Tests.Desktop;

public sealed class PngPixelsTests
{
    // Two rows of two RGBA pixels: opaque red and half-transparent white, then transparent and opaque blue.
    private static readonly byte[][] Rows = [[255, 0, 0, 255, 255, 255, 255, 128], [9, 9, 9, 0, 0, 0, 255, 255]];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_row_filter_decodes_to_premultiplied_rgba(byte filter)
    {
        // White at alpha 128 comes back as 128, 128, 128, 128, and the transparent pixel's 9s
        // become 0, because colour is multiplied by alpha.
        var (width, height, rgba) = PngPixels.Decode(Png(6, filter, Rows));

        Assert.Equal((2, 2), (width, height));
        Assert.Equal([255, 0, 0, 255, 128, 128, 128, 128, 0, 0, 0, 0, 0, 0, 255, 255], rgba);
    }

    [Fact]
    public void Rgb_without_alpha_is_opaque()
    {
        var (_, _, rgba) = PngPixels.Decode(Png(2, 0, [[10, 20, 30, 40, 50, 60], [1, 2, 3, 4, 5, 6]]));

        Assert.Equal([10, 20, 30, 255, 40, 50, 60, 255, 1, 2, 3, 255, 4, 5, 6, 255], rgba);
    }

    /// <summary>
    /// The two exception types keep a well-formed picture of an unsupported kind apart from bytes
    /// that are no PNG at all.
    /// </summary>
    [Fact]
    public void A_palette_picture_is_left_to_the_device_and_garbage_is_refused()
    {
        Assert.Throws<NotSupportedException>(() => PngPixels.Decode(Png(3, 0, [[0, 0], [0, 0]])));
        Assert.Throws<FormatException>(() => PngPixels.Decode(Encoding.ASCII.GetBytes("not a picture at all")));
    }

    /// <summary>A PNG of <paramref name="rows"/>, each stored with <paramref name="filter"/> applied.</summary>
    private static byte[] Png(byte colourType, byte filter, byte[][] rows)
    {
        // Bytes per pixel, which is how far back the filters look for the left neighbour. A
        // palette row has one index byte per pixel.
        var bpp = colourType == 6 ? 4 : colourType == 2 ? 3 : 1;
        var raw = new MemoryStream();
        // The row above the first one counts as zeros.
        var above = new byte[rows[0].Length];
        foreach (var row in rows)
        {
            raw.WriteByte(filter);
            for (var i = 0; i < row.Length; i++)
            {
                // Neighbours left, above and above-left; those before the row's start are 0. Ties
                // in filter 4 go to left, then above, and the decoder must break them the same
                // way.
                int a = i >= bpp ? row[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                var predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                    _ => 0,
                };
                // The difference wraps at 256: with filter 1 the last byte of the first row is 128
                // - 255 = -127, stored as 129, and 255 + 129 wraps back to 128.
                raw.WriteByte((byte)(row[i] - predicted));
            }

            above = row;
        }

        var compressed = new MemoryStream();
        // Disposed before compressed is read, since closing the stream writes the end of the data.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(raw.ToArray());
        }

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)(rows[0].Length / bpp));
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)rows.Length);
        (header[8], header[9]) = (8, colourType);
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // The decoder does not check CRCs: zeros do.
    private static void Chunk(MemoryStream file, string kind, byte[] body)
    {
        var length = new byte[4];
        // The length counts the body alone, without the kind or the four CRC bytes.
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)body.Length);
        file.Write(length);
        file.Write(Encoding.ASCII.GetBytes(kind));
        file.Write(body);
        file.Write(new byte[4]);
    }
}
