using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The check value stored with each entry: HMAC-SHA256 over table, key and value, keyed with the file's own
/// random salt and cut to 64 bits. It finds damage (a flipped bit turns a 0 into a well-formed 1), not
/// tampering: the salt is stored in the same file.
/// </summary>
internal static class EntryCheck
{
    public const int SALT_SIZE = 16;

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(SALT_SIZE);

    public static long Of(byte[] salt, string table, string key, object value)
    {
        var text = value is long or int ? Convert.ToString(value, CultureInfo.InvariantCulture) : (string)value;
        var hash = HMACSHA256.HashData(salt, Encoding.UTF8.GetBytes($"{table}\0{key}\0{text}"));
        return BinaryPrimitives.ReadInt64BigEndian(hash);
    }
}
