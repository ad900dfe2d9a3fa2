using System.Buffers.Binary;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Reads a WAL file the way SQLite would, without SQLite: the header, then frames while their salts and
/// running checksums hold, keeping only frames up to the last commit. Nothing is written.
/// </summary>
internal static class WalFrames
{
    private const int HEADER_SIZE = 32;
    private const int FRAME_HEADER_SIZE = 24;
    private const uint MAGIC_LITTLE_ENDIAN = 0x377f0682;
    private const uint MAGIC_BIG_ENDIAN = 0x377f0683;

    /// <returns>The newest committed image of each page in <paramref name="wal"/>; empty when SQLite would use none.</returns>
    public static Dictionary<uint, ReadOnlyMemory<byte>> CommittedPages(byte[] wal)
    {
        var pages = new Dictionary<uint, ReadOnlyMemory<byte>>();
        if (wal.Length < HEADER_SIZE || Word(wal, 0) is not (MAGIC_LITTLE_ENDIAN or MAGIC_BIG_ENDIAN))
        {
            return pages;
        }

        var bigEndian = Word(wal, 0) == MAGIC_BIG_ENDIAN;
        var pageSize = (int)Word(wal, 8);
        var (s0, s1) = Checksum(wal.AsSpan(0, 24), 0, 0, bigEndian);
        if (pageSize is < 512 or > 65536 || (pageSize & (pageSize - 1)) != 0 || s0 != Word(wal, 24) || s1 != Word(wal, 28))
        {
            return pages;
        }

        var pending = new List<(uint Page, ReadOnlyMemory<byte> Data)>();
        for (var at = HEADER_SIZE; at + FRAME_HEADER_SIZE + pageSize <= wal.Length; at += FRAME_HEADER_SIZE + pageSize)
        {
            if (Word(wal, at + 8) != Word(wal, 16) || Word(wal, at + 12) != Word(wal, 20))
            {
                break;
            }

            (s0, s1) = Checksum(wal.AsSpan(at, 8), s0, s1, bigEndian);
            (s0, s1) = Checksum(wal.AsSpan(at + FRAME_HEADER_SIZE, pageSize), s0, s1, bigEndian);
            if (s0 != Word(wal, at + 16) || s1 != Word(wal, at + 20))
            {
                break;
            }

            pending.Add((Word(wal, at), wal.AsMemory(at + FRAME_HEADER_SIZE, pageSize)));
            // A frame with the database size after it ends a transaction.
            if (Word(wal, at + 4) != 0)
            {
                pending.ForEach(frame => pages[frame.Page] = frame.Data);
                pending.Clear();
            }
        }

        return pages;
    }

    private static uint Word(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));

    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, uint s0, uint s1, bool bigEndian)
    {
        unchecked
        {
            for (var i = 0; i < data.Length; i += 8)
            {
                var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
                var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
                s0 += x0 + s1;
                s1 += x1 + s0;
            }

            return (s0, s1);
        }
    }
}
