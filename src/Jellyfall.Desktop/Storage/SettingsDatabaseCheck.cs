using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Decides, before anything is written, whether an existing settings file may be used: it must be an
/// intact SQLite database that is either empty or holds exactly this store's two entry tables.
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

            var tables = QueryColumn(connection, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name;");
            if (tables.Count > 0 && !tables.SequenceEqual(OwnTables))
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
