using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The one row of file_mark that every write transaction rewrites, so each WAL holds a copy of it. Its epoch
/// names the state of the main file: it changes right before every checkpoint, so a WAL whose copy names
/// neither the main file's epoch (<see cref="Epoch"/>) nor, while that checkpoint has not finished, the one
/// before (<see cref="Previous"/>) was built on another copy of the file. The value has a fixed size, so SQLite rewrites the row in place.
/// </summary>
internal readonly record struct FileMark(long Epoch, long Previous, long Writes)
{
    public const int SIZE = 40;

    /// <summary>Starts the stored value, so the mark can be found in a raw page of a WAL.</summary>
    public static ReadOnlySpan<byte> Magic => "jellyfall-mark01"u8;

    public static FileMark Fresh() => new(RandomLong(), RandomLong(), 0);

    /// <summary>The mark of one more write on the same state of the main file.</summary>
    public FileMark Written() => this with { Writes = Writes + 1 };

    /// <summary>The mark written right before a checkpoint: the main file is about to change.</summary>
    public FileMark NewEpoch() => new(RandomLong(), Epoch, Writes + 1);

    /// <summary>The mark once a checkpoint has finished: the epoch before is no longer one a WAL is built on.</summary>
    public FileMark Settled() => this with { Previous = Epoch };

    /// <summary>Whether a WAL whose mark is this one was built on a main file whose mark is <paramref name="main"/>.</summary>
    public bool BuiltOn(FileMark main) => Epoch == main.Epoch || Previous == main.Epoch;

    public byte[] ToBytes()
    {
        var bytes = new byte[SIZE];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt64BigEndian(bytes.AsSpan(16), Epoch);
        BinaryPrimitives.WriteInt64BigEndian(bytes.AsSpan(24), Previous);
        BinaryPrimitives.WriteInt64BigEndian(bytes.AsSpan(32), Writes);
        return bytes;
    }

    /// <returns>The mark at the start of <paramref name="bytes"/>, or null when they do not start with one.</returns>
    public static FileMark? Read(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= SIZE && bytes.StartsWith(Magic)
            ? new FileMark(
                BinaryPrimitives.ReadInt64BigEndian(bytes[16..]),
                BinaryPrimitives.ReadInt64BigEndian(bytes[24..]),
                BinaryPrimitives.ReadInt64BigEndian(bytes[32..]))
            : null;

    private static long RandomLong() => BinaryPrimitives.ReadInt64BigEndian(RandomNumberGenerator.GetBytes(8));
}
