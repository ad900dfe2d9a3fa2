using System.Globalization;
using System.Text;
using Jellyfall.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The desktop's stored settings: one SQLite file "settings.db" with integer and text entries in
/// separate tables, WAL journal, each write committed in its own transaction before the call returns,
/// together with the entry's check value and the file's mark (see <see cref="FileMark"/>). An existing
/// file, and a WAL beside it, are checked whole before any write and refused, untouched, when they are not
/// a sound settings database that this run can write.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    public const string FILE_NAME = "settings.db";

    /// <summary>Writes between two checkpoints, which keep the WAL short.</summary>
    private const int WRITES_PER_CHECKPOINT = 256;

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private readonly byte[] _salt;
    private FileMark _mark;

    private SqliteSettingsStore(SqliteConnection connection, string filePath, byte[] salt, FileMark mark)
    {
        _connection = connection;
        FilePath = filePath;
        _salt = salt;
        _mark = mark;
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens the settings of <paramref name="folder"/>, creating folder and database when absent, unless a game
    /// was played in the folder before (its first-start mark or a backup says so): then the file was lost.
    /// </summary>
    /// <exception cref="SettingsStoreRefusedException">The existing file cannot be used; it was left as it was.</exception>
    public static SqliteSettingsStore Open(string folder, ISettingsEntryRules rules)
    {
        Directory.CreateDirectory(folder);
        var filePath = Path.GetFullPath(Path.Combine(folder, FILE_NAME));
        var exists = SettingsFilePlace.Check(filePath);
        var heldAGame = FirstStartMark.Exists(folder) || new SettingsBackups(folder).AnyHoldsAGame;
        if (heldAGame && (!exists || new FileInfo(filePath).Length == 0))
        {
            throw SettingsStoreRefusedException.Lost(filePath, exists ? "is empty" : "is missing");
        }

        if (exists)
        {
            SettingsFileHeader.Check(filePath);
            WalOwnership.Check(filePath);
        }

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
            var form = exists ? SettingsDatabaseCheck.Verify(connection, filePath, rules, heldAGame) : SettingsFileForm.New;
            var (salt, mark) = SettingsSchema.Prepare(connection, form);
            return new SqliteSettingsStore(connection, filePath, salt, mark);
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
    public void MarkFirstStartFinished() => Write($"PRAGMA user_version = {SettingsSchema.FIRST_START_FINISHED};");

    /// <summary>
    /// Writes a compact copy of a file that holds a finished first start as the newest of its backups (the
    /// oldest is dropped), with a mark of its own: no WAL of this file can then be merged into a backup put
    /// back in its place. A file with less in it is never copied, so it never pushes a good backup out.
    /// </summary>
    /// <returns>Whether a backup was written.</returns>
    public bool KeepBackup()
    {
        var backups = new SettingsBackups(Path.GetDirectoryName(FilePath)!);
        lock (_gate)
        {
            if (SettingsDatabaseCheck.Rows(_connection, "PRAGMA user_version;") is not [[SettingsSchema.FIRST_START_FINISHED]])
            {
                return false;
            }

            backups.Add(target =>
            {
                SettingsSchema.Execute(_connection, "VACUUM INTO $target;", ("$target", target));
                using var copy = new SqliteConnection($"Data Source={target};Pooling=False");
                copy.Open();
                SettingsSchema.Execute(copy, $"PRAGMA journal_mode = DELETE; UPDATE {SettingsSchema.MARK_TABLE} SET mark = $mark;", ("$mark", FileMark.Fresh().ToBytes()));
            });
        }

        return true;
    }

    public bool HasKey(string key) => Scalar(
        "SELECT EXISTS(SELECT 1 FROM int_entries WHERE key = $key) OR EXISTS(SELECT 1 FROM text_entries WHERE key = $key);",
        key) is long found && found != 0;

    public int? GetInt(string key) =>
        Scalar("SELECT value FROM int_entries WHERE key = $key;", key) is long value ? checked((int)value) : null;

    public void SetInt(string key, int value) => Write(
        "INSERT INTO int_entries (key, value, row_check) VALUES ($key, $value, $check) ON CONFLICT (key) DO UPDATE SET value = excluded.value, row_check = excluded.row_check;",
        ("$key", key),
        ("$value", value),
        ("$check", EntryCheck.Of(_salt, SettingsSchema.INT_TABLE, key, value)));

    public string? GetString(string key) => Scalar("SELECT value FROM text_entries WHERE key = $key;", key) as string;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(
            "INSERT INTO text_entries (key, value, row_check) VALUES ($key, $value, $check) ON CONFLICT (key) DO UPDATE SET value = excluded.value, row_check = excluded.row_check;",
            ("$key", key),
            ("$value", value),
            ("$check", EntryCheck.Of(_salt, SettingsSchema.TEXT_TABLE, key, value)));
    }

    /// <summary>The whole batch in one marked write, so a crash or a refused value part way leaves none of it.</summary>
    public void SetStrings(IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        var sql = new StringBuilder();
        var parameters = new List<(string Name, object Value)>();
        for (var i = 0; i < entries.Count; i++)
        {
            var (key, value) = entries[i];
            ArgumentNullException.ThrowIfNull(value);
            sql.Append(CultureInfo.InvariantCulture,
                $"INSERT INTO text_entries (key, value, row_check) VALUES ($key{i}, $value{i}, $check{i}) ON CONFLICT (key) DO UPDATE SET value = excluded.value, row_check = excluded.row_check;");
            parameters.Add(($"$key{i}", key));
            parameters.Add(($"$value{i}", value));
            parameters.Add(($"$check{i}", EntryCheck.Of(_salt, SettingsSchema.TEXT_TABLE, key, value)));
        }

        if (entries.Count > 0)
        {
            Write(sql.ToString(), [.. parameters]);
        }
    }

    public void DeleteAll() => Write("DELETE FROM int_entries; DELETE FROM text_entries;");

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
                Checkpoint();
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

    /// <summary>One write and the next mark in one transaction; every few writes, a checkpoint after it.</summary>
    private void Write(string sql, params (string Name, object Value)[] parameters)
    {
        lock (_gate)
        {
            WriteMarked(_mark.Written(), sql, parameters);
            if (_mark.Writes % WRITES_PER_CHECKPOINT == 0)
            {
                Checkpoint();
            }
        }
    }

    // The main file changes only here, each time with a new epoch written into the WAL first.
    private void Checkpoint()
    {
        WriteMarked(_mark.NewEpoch(), null, []);
        if (SettingsDatabaseCheck.Rows(_connection, "PRAGMA wal_checkpoint(TRUNCATE);") is [[0L, ..]])
        {
            // Every frame is in the main file now: the WALs that follow are built on this epoch only.
            _mark = _mark.Settled();
        }
    }

    private void WriteMarked(FileMark mark, string? sql, (string Name, object Value)[] parameters)
    {
        using (var transaction = _connection.BeginTransaction(deferred: false))
        {
            if (sql is not null)
            {
                SettingsSchema.Execute(_connection, sql, parameters);
            }

            SettingsSchema.Execute(_connection, $"UPDATE {SettingsSchema.MARK_TABLE} SET mark = $mark;", ("$mark", mark.ToBytes()));
            transaction.Commit();
        }

        _mark = mark;
    }
}
