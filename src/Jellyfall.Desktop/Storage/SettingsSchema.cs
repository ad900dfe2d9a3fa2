using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The layout of a settings file: two STRICT tables of keyed entries, each entry with its check value, the
/// one-row file_mark (the salt of the check values and the mark of <see cref="FileMark"/>), and the file's
/// user_version, which records that a first start has finished. Only ever changed after the file passed
/// every check.
/// </summary>
internal static class SettingsSchema
{
    public const string INT_TABLE = "int_entries";
    public const string TEXT_TABLE = "text_entries";
    public const string MARK_TABLE = "file_mark";

    /// <summary>user_version of a file whose first start may not have finished (new, or older than the mark).</summary>
    public const long FIRST_START_OPEN = 0;

    /// <summary>user_version once a first start has written all its defaults.</summary>
    public const long FIRST_START_FINISHED = 1;

    /// <summary>The declared type of each table's value column, which its entries must have.</summary>
    public static readonly IReadOnlyDictionary<string, string> ValueTypes = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [INT_TABLE] = "INTEGER",
        [TEXT_TABLE] = "TEXT",
    };

    public static string CreateSql(string table, string name) =>
        $"CREATE TABLE {name} (key TEXT PRIMARY KEY NOT NULL, value {ValueTypes[table]} NOT NULL, row_check INTEGER NOT NULL) STRICT;";

    /// <summary>
    /// WAL journal, durable commits, checkpoints left to the store, and the file brought to the current
    /// layout (tables an older game left without STRICT or check values rebuilt, the mark added): all in
    /// one transaction, so a start killed halfway leaves the file as it was.
    /// </summary>
    /// <returns>The salt of the check values and the mark now in the file.</returns>
    public static (byte[] Salt, FileMark Mark) Prepare(SqliteConnection connection, SettingsFileForm form)
    {
        // FULL makes each WAL commit durable at once, so a value written before a crash is kept. The store
        // checkpoints by itself, each time with a new epoch in the mark (see FileMark). secure_delete leaves
        // no stale copy of an old mark in a page. The journal mode cannot change inside a transaction.
        Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA wal_autocheckpoint = 0; PRAGMA secure_delete = ON;");

        using var transaction = connection.BeginTransaction();
        if (!form.HasMark)
        {
            Execute(connection, $"CREATE TABLE {MARK_TABLE} (salt BLOB NOT NULL, mark BLOB NOT NULL) STRICT;");
            Execute(connection, $"INSERT INTO {MARK_TABLE} (salt, mark) VALUES ($salt, $mark);", ("$salt", EntryCheck.NewSalt()), ("$mark", FileMark.Fresh().ToBytes()));
        }

        var stored = SettingsDatabaseCheck.Rows(connection, $"SELECT salt, mark FROM {MARK_TABLE};")[0];
        var salt = (byte[])stored[0]!;
        foreach (var table in form.TablesToRebuild)
        {
            var rows = SettingsDatabaseCheck.Rows(connection, $"SELECT key, value FROM {table};");
            Execute(connection, $"DROP TABLE {table}; {CreateSql(table, table)}");
            foreach (var row in rows)
            {
                Execute(connection, $"INSERT INTO {table} (key, value, row_check) VALUES ($key, $value, $check);", ("$key", row[0]!), ("$value", row[1]!), ("$check", EntryCheck.Of(salt, table, (string)row[0]!, row[1]!)));
            }
        }

        foreach (var table in ValueTypes.Keys)
        {
            Execute(connection, CreateSql(table, table).Replace("CREATE TABLE", "CREATE TABLE IF NOT EXISTS", StringComparison.Ordinal));
        }

        // This start's first write: the WAL holds the mark from its first frame on.
        var mark = FileMark.Read((byte[])stored[1]!)!.Value.Written();
        Execute(connection, $"UPDATE {MARK_TABLE} SET mark = $mark;", ("$mark", mark.ToBytes()));
        transaction.Commit();
        return (salt, mark);
    }

    public static void Execute(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        command.ExecuteNonQuery();
    }
}
