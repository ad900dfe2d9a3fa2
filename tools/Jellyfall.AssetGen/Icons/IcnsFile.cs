using System.Buffers.Binary;
using System.Text;

namespace Jellyfall.AssetGen.Icons;

/// <summary>
/// Writes a macOS .icns: the "icns" magic and total length, then one element per size, each a four-letter
/// type, its length (header included) and a PNG. All numbers are big-endian.
/// </summary>
internal static class IcnsFile
{
    // The PNG element types by pixel size.
    private static readonly Dictionary<int, string> Types = new() { [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09" };

    public static IEnumerable<int> Sizes => Types.Keys.Order();

    public static byte[] Write(IEnumerable<(int Size, byte[] Png)> images)
    {
        using var body = new MemoryStream();
        foreach (var (size, png) in images)
        {
            body.Write(Header(Types[size], 8 + png.Length));
            body.Write(png);
        }

        using var file = new MemoryStream();
        file.Write(Header("icns", 8 + (int)body.Length));
        body.WriteTo(file);
        return file.ToArray();
    }

    private static byte[] Header(string type, int length)
    {
        var header = new byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)length);
        return header;
    }
}
