using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The layout of a settings file: two STRICT tables of keyed entries, and the file's user_version, which
/// records that a first start has finished. Only ever changed after the file passed every check.
/// </summary>
internal static class SettingsSchema
{
    public const string INT_TABLE = "int_entries";
    public const string TEXT_TABLE = "text_entries";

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
        $"CREATE TABLE {name} (key TEXT PRIMARY KEY NOT NULL, value {ValueTypes[table]} NOT NULL) STRICT;";

    /// <summary>
    /// WAL journal, durable commits, both tables, and any table an older tool left without STRICT rebuilt as
    /// STRICT: all in one transaction, so a start killed halfway leaves the file as it was.
    /// </summary>
    public static void Prepare(SqliteConnection connection, IReadOnlyCollection<string> tablesNotStrict)
    {
        // FULL makes each WAL commit durable at once, so a value written before a crash is kept.
        // The journal mode cannot change inside a transaction, so these come first.
        Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");

        using var transaction = connection.BeginTransaction();
        foreach (var table in tablesNotStrict)
        {
            Execute(connection, $"""
                ALTER TABLE {table} RENAME TO {table}_loose;
                {CreateSql(table, table)}
                INSERT INTO {table} (key, value) SELECT key, value FROM {table}_loose;
                DROP TABLE {table}_loose;
                """);
        }

        foreach (var table in ValueTypes.Keys)
        {
            Execute(connection, CreateSql(table, table).Replace("CREATE TABLE", "CREATE TABLE IF NOT EXISTS", StringComparison.Ordinal));
        }

        transaction.Commit();
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
