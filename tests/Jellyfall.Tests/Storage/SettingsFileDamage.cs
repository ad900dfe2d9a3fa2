using System.Text;
using Jellyfall.Core;
using Microsoft.Data.Sqlite;

namespace Jellyfall.Tests.Storage;

/// <summary>Ways a seeded settings file gets damaged, each done to the file in the given folder.</summary>
internal static class SettingsFileDamage
{
    public const byte FLIP = 0xFF;

    public static void Truncate(string path, int length)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..length]);
    }

    public static void FlipByte(string path, int offset, byte mask = FLIP)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[offset] ^= mask;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Flips a byte of <paramref name="text"/> inside the first page of the given b-tree page type that holds it.</summary>
    public static void FlipTextInPage(string path, byte pageType, string text)
    {
        var bytes = File.ReadAllBytes(path);
        var pageSize = (bytes[16] << 8) | bytes[17];
        for (var start = 0; start < bytes.Length; start += pageSize)
        {
            var found = bytes.AsSpan(start, pageSize).IndexOf(Encoding.UTF8.GetBytes(text));
            // The first page starts with the 100-byte file header.
            if (bytes[start == 0 ? 100 : start] == pageType && found >= 0)
            {
                bytes[start + found + 3] ^= FLIP;
                File.WriteAllBytes(path, bytes);
                return;
            }
        }

        throw new InvalidOperationException($"no page of type {pageType} holds \"{text}\"");
    }

    /// <summary>Runs raw SQL on the file, as another tool would, and leaves no companion file behind.</summary>
    public static void Sql(string path, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        command.ExecuteNonQuery();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
        command.ExecuteNonQuery();
    }

    public static void SetText(string path, string key, string plain) =>
        SetStoredText(path, key, TextCipher.Encrypt(plain, GameConfiguration.DEFAULT_KEY_PHRASE));

    public static void SetStoredText(string path, string key, string stored) =>
        Sql(path, "UPDATE text_entries SET value = $value WHERE key = $key;", ("$key", key), ("$value", stored));

    /// <summary>
    /// Brings the file back to the form an older game left: both tables without STRICT and without check
    /// values, and no file mark (VACUUM drops the freed pages that still hold it).
    /// </summary>
    public static void Loosen(string path) => Sql(path, """
        ALTER TABLE int_entries RENAME TO i; CREATE TABLE int_entries (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);
        INSERT INTO int_entries SELECT key, value FROM i; DROP TABLE i;
        ALTER TABLE text_entries RENAME TO t; CREATE TABLE text_entries (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);
        INSERT INTO text_entries SELECT key, value FROM t; DROP TABLE t;
        DROP TABLE file_mark;
        VACUUM;
        """);
}
