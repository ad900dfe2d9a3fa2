using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The tables of an existing file: some or all of the two entry tables (none on a first start killed before
/// it made them), each with its key and value columns and, once brought up to date, its check values; the
/// file's mark; SQLite's own sqlite_ tables and the key indexes. Anything else (a view, a trigger, another
/// table) is another program's file.
/// </summary>
internal static class SettingsTableCheck
{
    public static SettingsFileForm Verify(SqliteConnection connection, string filePath)
    {
        // sqlite_stat1 and the like are SQLite's bookkeeping (ANALYZE), not another program's data.
        var foreign = SettingsDatabaseCheck.Rows(connection, $"""
            SELECT name FROM sqlite_master
            WHERE name NOT LIKE 'sqlite\_%' ESCAPE '\'
              AND NOT (type = 'table' AND name IN ('{SettingsSchema.INT_TABLE}', '{SettingsSchema.TEXT_TABLE}', '{SettingsSchema.MARK_TABLE}'));
            """);
        if (foreign.Count > 0)
        {
            throw SettingsStoreRefusedException.Damaged(filePath, $"is a database of something else, not the game's settings (it holds \"{foreign[0][0]}\")");
        }

        var toRebuild = new List<string>();
        foreach (var (table, type) in SettingsSchema.ValueTypes)
        {
            if (!Exists(connection, table))
            {
                continue;
            }

            var columns = Columns(connection, table);
            var older = columns.SequenceEqual([$"key TEXT 1 1", $"value {type} 1 0"]);
            if (!older && !columns.SequenceEqual([$"key TEXT 1 1", $"value {type} 1 0", "row_check INTEGER 1 0"]))
            {
                throw SettingsStoreRefusedException.Damaged(filePath, $"has a table {table} whose columns are not the game's");
            }

            if (older || !IsStrict(connection, table))
            {
                toRebuild.Add(table);
            }
        }

        var hasMark = Exists(connection, SettingsSchema.MARK_TABLE);
        if (hasMark && !Columns(connection, SettingsSchema.MARK_TABLE).SequenceEqual(["salt BLOB 1 0", "mark BLOB 1 0"]))
        {
            throw SettingsStoreRefusedException.Damaged(filePath, $"has a table {SettingsSchema.MARK_TABLE} whose columns are not the game's");
        }

        if (!hasMark && toRebuild.Count < SettingsSchema.ValueTypes.Count(table => Exists(connection, table.Key)))
        {
            // Check values are only ever written together with the salt they are made with.
            throw SettingsStoreRefusedException.Damaged(filePath, $"has lost its table {SettingsSchema.MARK_TABLE}");
        }

        return new SettingsFileForm(toRebuild, hasMark);
    }

    public static bool Exists(SqliteConnection connection, string table) =>
        SettingsDatabaseCheck.Rows(connection, $"SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = '{table}';").Count > 0;

    /// <returns>"name type notnull pk" of each column, in order.</returns>
    private static IEnumerable<string> Columns(SqliteConnection connection, string table) =>
        SettingsDatabaseCheck.Rows(connection, $"PRAGMA table_info({table});").Select(c => $"{c[1]} {c[2]} {c[3]} {c[5]}");

    private static bool IsStrict(SqliteConnection connection, string table) =>
        SettingsDatabaseCheck.Rows(connection, $"SELECT strict FROM pragma_table_list('{table}');") is [[1L]];
}
