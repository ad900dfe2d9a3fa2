using Jellyfall.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The desktop's stored settings: one SQLite file "settings.db" with integer and text entries in
/// separate tables, WAL journal, each write committed in its own statement before the call returns.
/// An existing file is checked whole before any write and refused, untouched, when it is not a sound
/// settings database that this run can write.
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
    /// <exception cref="SettingsStoreRefusedException">The existing file cannot be used; it was left as it was.</exception>
    public static SqliteSettingsStore Open(string folder, ISettingsEntryRules rules)
    {
        Directory.CreateDirectory(folder);
        var filePath = Path.GetFullPath(Path.Combine(folder, FILE_NAME));
        var exists = SettingsFilePlace.Check(filePath);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = exists ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // Waits this long on another program's lock before the start is refused as locked.
            DefaultTimeout = 2,
        }.ToString());
        try
        {
            connection.Open();
            var notStrict = exists ? SettingsDatabaseCheck.Verify(connection, filePath, rules) : [];
            SettingsSchema.Prepare(connection, notStrict);
            return new SqliteSettingsStore(connection, filePath);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw SqliteFailures.Explain(e, filePath);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Records in the file that the first start has written all its defaults.</summary>
    public void MarkFirstStartFinished() => Execute($"PRAGMA user_version = {SettingsSchema.FIRST_START_FINISHED};");

    /// <summary>Writes a compact copy of the file as the newest of its backups (the oldest is dropped).</summary>
    public void KeepBackup()
    {
        var backups = new SettingsBackups(Path.GetDirectoryName(FilePath)!);
        lock (_gate)
        {
            backups.Add(target => Execute("VACUUM INTO $target;", ("$target", target)));
        }
    }

    public bool HasKey(string key) => Scalar(
        "SELECT EXISTS(SELECT 1 FROM int_entries WHERE key = $key) OR EXISTS(SELECT 1 FROM text_entries WHERE key = $key);",
        key) is long found && found != 0;

    public int? GetInt(string key) =>
        Scalar("SELECT value FROM int_entries WHERE key = $key;", key) is long value ? checked((int)value) : null;

    public void SetInt(string key, int value) => Execute(
        "INSERT INTO int_entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;",
        ("$key", key),
        ("$value", value));

    public string? GetString(string key) => Scalar("SELECT value FROM text_entries WHERE key = $key;", key) as string;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Execute(
            "INSERT INTO text_entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;",
            ("$key", key),
            ("$value", value));
    }

    /// <summary>One transaction for the whole batch: a crash or a refused value part way leaves none of it.</summary>
    public void SetStrings(IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            foreach (var (key, value) in entries)
            {
                ArgumentNullException.ThrowIfNull(value);
                Execute(
                    "INSERT INTO text_entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;",
                    ("$key", key),
                    ("$value", value));
            }

            transaction.Commit();
        }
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

    /// <summary>
    /// Closes the file, first moving every write from the WAL into it, so a file closed cleanly has no
    /// companion file that could be mixed up with another copy's.
    /// </summary>
    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                SettingsSchema.Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE);");
            }
            catch (SqliteException)
            {
                // The writes stay in the WAL, which SQLite reads at the next start.
            }

            _connection.Dispose();
        }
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

    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
            {
                command.Parameters.AddWithValue(name, value);
            }

            command.ExecuteNonQuery();
        }
    }
}
