using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Decides, before anything is written, whether an existing settings file may be used: it must be an
/// intact SQLite database whose tables are some or all of this store's two entry tables (none on a first
/// start, one when that start was killed before it finished), besides SQLite's own sqlite_ tables.
/// </summary>
internal static class SettingsDatabaseCheck
{
    internal static readonly string[] OwnTables = ["int_entries", "text_entries"];

    /// <exception cref="SettingsStoreDamagedException">The file must not be used.</exception>
    internal static void Verify(SqliteConnection connection, string filePath)
    {
        try
        {
            var integrity = QueryColumn(connection, "PRAGMA quick_check;");
            if (integrity is not ["ok"])
            {
                throw new SettingsStoreDamagedException(filePath, "is a damaged database");
            }

            // sqlite_stat1 and the like are SQLite's bookkeeping (ANALYZE), not another program's data.
            var tables = QueryColumn(connection, "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\';");
            if (tables.Except(OwnTables, StringComparer.Ordinal).Any())
            {
                throw new SettingsStoreDamagedException(filePath, "is a database of something else, not the game's settings");
            }
        }
        catch (SqliteException e)
        {
            throw new SettingsStoreDamagedException(filePath, "is not a database or is damaged", e);
        }
    }

    private static List<string> QueryColumn(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
        {
            values.Add(reader.GetString(0));
        }

        return values;
    }
}
