using Jellyfall.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The desktop's stored settings: one SQLite file "settings.db" with integer and text entries in
/// separate tables, WAL journal, each write committed in its own statement before the call returns.
/// An existing file is checked before any write and refused, untouched, when it is not a sound
/// settings database.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    public const string FILE_NAME = "settings.db";

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;

    private SqliteSettingsStore(SqliteConnection connection, string filePath)
    {
        _connection = connection;
        FilePath = filePath;
    }

    public string FilePath { get; }

    /// <summary>Opens the settings of <paramref name="folder"/>, creating folder and database when absent.</summary>
    /// <exception cref="SettingsStoreDamagedException">The existing file is not a sound settings database.</exception>
    public static SqliteSettingsStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var filePath = Path.GetFullPath(Path.Combine(folder, FILE_NAME));
        var exists = File.Exists(filePath);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = exists ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            if (exists)
            {
                SettingsDatabaseCheck.Verify(connection, filePath);
            }

            Prepare(connection);
            return new SqliteSettingsStore(connection, filePath);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public bool HasKey(string key) => Scalar(
        "SELECT EXISTS(SELECT 1 FROM int_entries WHERE key = $key) OR EXISTS(SELECT 1 FROM text_entries WHERE key = $key);",
        key) is long found && found != 0;

    public int? GetInt(string key) =>
        Scalar("SELECT value FROM int_entries WHERE key = $key;", key) is long value ? checked((int)value) : null;

    public void SetInt(string key, int value) => Execute(
        "INSERT INTO int_entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;",
        key,
        value);

    public string? GetString(string key) => Scalar("SELECT value FROM text_entries WHERE key = $key;", key) as string;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Execute(
            "INSERT INTO text_entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;",
            key,
            value);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            using var command = _connection.CreateCommand();
            command.CommandText = "DELETE FROM int_entries; DELETE FROM text_entries;";
            command.ExecuteNonQuery();
            transaction.Commit();
        }
    }

    /// <summary>Nothing to do: every write above is already committed when it returns.</summary>
    public void Save()
    {
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    private static void Prepare(SqliteConnection connection)
    {
        using (var pragmas = connection.CreateCommand())
        {
            // FULL makes each WAL commit durable at once, so a value written before a crash is kept.
            // The journal mode cannot change inside a transaction, so these come first.
            pragmas.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";
            pragmas.ExecuteNonQuery();
        }

        // Both tables in one transaction: a first start killed halfway leaves both or neither.
        using var transaction = connection.BeginTransaction();
        using var tables = connection.CreateCommand();
        tables.CommandText = """
            CREATE TABLE IF NOT EXISTS int_entries (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) STRICT;
            CREATE TABLE IF NOT EXISTS text_entries (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) STRICT;
            """;
        tables.ExecuteNonQuery();
        transaction.Commit();
    }

    private object? Scalar(string sql, string key)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar();
        }
    }

    private void Execute(string sql, string key, object value)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }
    }
}
