using Microsoft.Data.Sqlite;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Decides, before anything is written, whether an existing settings file may be used: an intact database
/// (integrity_check also compares the key indexes with their tables), only this store's tables with their
/// columns, every entry readable as what the game keeps under its key and matching its check value, no
/// entry of a finished first start missing, a finished first start in a folder that held a game, and a
/// write can be made (rolled back).
/// </summary>
internal static class SettingsDatabaseCheck
{
    /// <returns>What the file lacks of the current layout, to be added once it is accepted.</returns>
    /// <exception cref="SettingsStoreRefusedException">The file must not be used.</exception>
    /// <param name="heldAGame">A first start finished in the file's folder before.</param>
    public static SettingsFileForm Verify(SqliteConnection connection, string filePath, ISettingsEntryRules rules, bool heldAGame)
    {
        try
        {
            var integrity = Rows(connection, "PRAGMA integrity_check;");
            if (integrity is not [["ok"]])
            {
                throw SettingsStoreRefusedException.Damaged(filePath, $"is a damaged database ({integrity.FirstOrDefault()?[0]})");
            }

            var form = SettingsTableCheck.Verify(connection, filePath);
            var userVersion = (long)Rows(connection, "PRAGMA user_version;")[0][0]!;
            if (userVersion is not (SettingsSchema.FIRST_START_OPEN or SettingsSchema.FIRST_START_FINISHED))
            {
                throw SettingsStoreRefusedException.Damaged(filePath, $"is marked with a version ({userVersion}) this game does not know");
            }

            var salt = form.HasMark ? VerifyMark(connection, filePath) : null;
            var keys = VerifyEntries(connection, filePath, rules, salt, form);
            if (userVersion == SettingsSchema.FIRST_START_FINISHED && rules.WrittenAtFirstStart.FirstOrDefault(key => !keys.Contains(key)) is { } lost)
            {
                throw SettingsStoreRefusedException.Damaged(filePath, $"has lost its entry \"{lost}\"");
            }

            // A file with less than a finished first start (another program's empty database, an entry table
            // emptied) would start a new game over the one the backups hold.
            if (heldAGame && userVersion != SettingsSchema.FIRST_START_FINISHED && !rules.WrittenAtFirstStart.All(keys.Contains))
            {
                throw SettingsStoreRefusedException.Lost(filePath, "holds no saved game");
            }

            ProbeWrite(connection);
            return form;
        }
        catch (SqliteException e)
        {
            throw SqliteFailures.Explain(e, filePath);
        }
    }

    /// <returns>The salt of the check values.</returns>
    private static byte[] VerifyMark(SqliteConnection connection, string filePath) =>
        Rows(connection, $"SELECT salt, mark FROM {SettingsSchema.MARK_TABLE};") is [[byte[] { Length: EntryCheck.SALT_SIZE } salt, byte[] mark]]
            && FileMark.Read(mark) is not null
            ? salt
            : throw SettingsStoreRefusedException.Damaged(filePath, "has a damaged file mark");

    private static HashSet<string> VerifyEntries(SqliteConnection connection, string filePath, ISettingsEntryRules rules, byte[]? salt, SettingsFileForm form)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (table, type) in SettingsSchema.ValueTypes)
        {
            if (!SettingsTableCheck.Exists(connection, table))
            {
                continue;
            }

            var checkedTable = salt is not null && !form.TablesToRebuild.Contains(table);
            var checkColumn = checkedTable ? "row_check" : "NULL";
            foreach (var row in Rows(connection, $"SELECT key, value, typeof(key), typeof(value), {checkColumn} FROM {table};"))
            {
                var key = row[0] as string ?? throw SettingsStoreRefusedException.Damaged(filePath, $"has an entry in {table} whose key is not text");
                var problem = !string.Equals(row[3] as string, type, StringComparison.OrdinalIgnoreCase) ? $"is not of type {type}"
                    : row[1] is long number ? rules.IntProblem(key, number)
                    : rules.TextProblem(key, (string)row[1]!);
                problem ??= checkedTable && row[4] as long? != EntryCheck.Of(salt!, table, key, row[1]!) ? "does not match its check value" : null;
                if (problem is not null)
                {
                    throw SettingsStoreRefusedException.Damaged(filePath, $"has a damaged entry: \"{key}\" {problem}");
                }

                keys.Add(key);
            }
        }

        return keys;
    }

    // A file SQLite could only open read-only, or a disk without room, fails here rather than at the first
    // write in play. Only in WAL mode: in rollback mode a probe killed halfway would leave a hot journal.
    private static void ProbeWrite(SqliteConnection connection)
    {
        if (Rows(connection, "PRAGMA journal_mode;") is not [["wal"]])
        {
            return;
        }

        using var transaction = connection.BeginTransaction(deferred: false);
        SettingsSchema.Execute(connection, "CREATE TABLE write_probe (x INTEGER);");
        transaction.Rollback();
    }

    public static List<object?[]> Rows(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<object?[]>();
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (var i = 0; i < row.Length; i++)
            {
                row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            }

            rows.Add(row);
        }

        return rows;
    }
}
