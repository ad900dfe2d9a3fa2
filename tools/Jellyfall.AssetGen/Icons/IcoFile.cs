using System.Buffers.Binary;

namespace Jellyfall.AssetGen.Icons;

/// <summary>
/// Writes a Windows .ico: a directory of images, each stored as a whole PNG (which Windows reads since
/// Vista), so every size keeps its alpha exactly as drawn.
/// </summary>
internal static class IcoFile
{
    private const int HEADER = 6;
    private const int ENTRY = 16;

    public static byte[] Write(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var file = new MemoryStream();
        var header = new byte[HEADER];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // type 1: icon
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)list.Count);
        file.Write(header);

        var offset = HEADER + (ENTRY * list.Count);
        foreach (var (size, png) in list)
        {
            var entry = new byte[ENTRY];
            // Width and height are one byte each; 0 stands for 256.
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(8), (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(12), (uint)offset);
            file.Write(entry);
            offset += png.Length;
        }

        foreach (var (_, png) in list)
        {
            file.Write(png);
        }

        return file.ToArray();
    }
}
