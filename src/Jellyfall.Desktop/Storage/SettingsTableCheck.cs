using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The tables of an existing file: some or all of the two entry tables (none on a first start killed before
/// it made them), each with exactly its key and value columns, besides SQLite's own sqlite_ tables and the
/// key indexes. Anything else (a view, a trigger, another table) is another program's file.
/// </summary>
internal static class SettingsTableCheck
{
    /// <returns>The own tables that are not STRICT yet.</returns>
    public static IReadOnlyCollection<string> Verify(SqliteConnection connection, string filePath)
    {
        // sqlite_stat1 and the like are SQLite's bookkeeping (ANALYZE), not another program's data.
        var foreign = SettingsDatabaseCheck.Rows(connection, $"""
            SELECT name FROM sqlite_master
            WHERE name NOT LIKE 'sqlite\_%' ESCAPE '\' AND NOT (type = 'table' AND name IN ('{SettingsSchema.INT_TABLE}', '{SettingsSchema.TEXT_TABLE}'));
            """);
        if (foreign.Count > 0)
        {
            throw SettingsStoreRefusedException.Damaged(filePath, $"is a database of something else, not the game's settings (it holds \"{foreign[0][0]}\")");
        }

        var notStrict = new List<string>();
        foreach (var (table, type) in SettingsSchema.ValueTypes)
        {
            if (!Exists(connection, table))
            {
                continue;
            }

            // cid, name, type, notnull, dflt_value, pk
            var columns = SettingsDatabaseCheck.Rows(connection, $"PRAGMA table_info({table});")
                .Select(c => $"{c[1]} {c[2]} {c[3]} {c[5]}");
            if (!columns.SequenceEqual([$"key TEXT 1 1", $"value {type} 1 0"]))
            {
                throw SettingsStoreRefusedException.Damaged(filePath, $"has a table {table} whose columns are not the game's");
            }

            if (SettingsDatabaseCheck.Rows(connection, $"SELECT strict FROM pragma_table_list('{table}');") is not [[1L]])
            {
                notStrict.Add(table);
            }
        }

        return notStrict;
    }

    public static bool Exists(SqliteConnection connection, string table) =>
        SettingsDatabaseCheck.Rows(connection, $"SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = '{table}';").Count > 0;
}
