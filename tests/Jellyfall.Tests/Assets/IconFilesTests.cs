/*
 * Parses the generated ICO and ICNS containers byte by byte and checks the loose PNG icons beside
 * them. Each container test walks the entries, cuts out the embedded image and passes it to
 * PngSize, which decodes it, so the size compared is the image's own and not just the declared
 * one. ICO numbers are little-endian, ICNS numbers big-endian.
 */
using System.Buffers.Binary;
using System.Text;
using Jellyfall.Desktop.Assets;

namespace Jellyfall.Tests.Assets;

/// <summary>
/// The icon containers the generator writes are read the way Windows and macOS read them: every entry's
/// declared size is the size of the PNG it holds, and the sizes each system asks for are there.
/// </summary>
public sealed class IconFilesTests
{
    private static readonly string Icons = Path.Combine(AssetCatalogueTests.RepositoryRoot(), "assets", "icons");

    [Fact]
    public void The_ico_directory_names_each_png_by_its_size()
    {
        var file = File.ReadAllBytes(Path.Combine(Icons, "jellyfall.ico"));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow a 6-byte header, so the second one starts at byte 22.
            var entry = file.AsSpan(6 + (16 * i), 16);
            // The width is a single byte, which cannot hold 256; the format writes 0 for it.
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal((size, size), PngSize(file.AsSpan(offset, length).ToArray()));
            sizes.Add(size);
        }

        Assert.Equal([16, 24, 32, 48, 64, 256], sizes);
    }

    [Fact]
    public void The_icns_elements_fill_the_file_and_hold_pngs_of_their_type()
    {
        var file = File.ReadAllBytes(Path.Combine(Icons, "jellyfall.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        var expected = new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512 };
        var found = new List<string>();
        // Elements start after the 8-byte file header, and the loop must land exactly on the end
        // of the file.
        for (var at = 8; at < file.Length;)
        {
            var type = Encoding.ASCII.GetString(file, at, 4);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            // An element type outside the table throws here and so fails the test.
            var size = expected[type];
            // An element's length counts its own 8-byte header: a length of 1008 means 1000 bytes
            // of PNG, with the next element 1008 bytes on. A length below 8 throws in the slice,
            // so the loop cannot stall.
            Assert.Equal((size, size), PngSize(file.AsSpan(at + 8, length - 8).ToArray()));
            found.Add(type);
            at += length;
        }

        // Compares order as well as content, so the elements must run from the smallest size to
        // the largest.
        Assert.Equal(expected.Keys, found);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(22)]
    [InlineData(24)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    public void Each_hicolor_size_has_its_png(int size) =>
        Assert.Equal((size, size), PngSize(File.ReadAllBytes(Path.Combine(Icons, $"jellyfall-{size}.png"))));

    private static (int, int) PngSize(byte[] png)
    {
        var (width, height, _) = PngPixels.Decode(png);
        return (width, height);
    }
}
