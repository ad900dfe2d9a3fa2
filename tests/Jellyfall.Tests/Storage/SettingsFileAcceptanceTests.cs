/*
 * Follows sound settings files through opening, closing, backup and restore. The tests seed a real
 * settings.db in a temporary folder, then change it from outside or start on it again. Where
 * entries are compared, the first ReadAll has to run before the change, because its list is the
 * only record of what the file held. The effects on the file itself, such as journal mode, strict
 * tables and check values, are read over a separate connection.
 */
using Jellyfall.Core;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Storage;
using Jellyfall.Platform.Services;
using Microsoft.Data.Sqlite;
using static Jellyfall.Tests.Storage.SettingsFileDamage;

namespace Jellyfall.Tests.Storage;

/// <summary>Sound files that need a change once accepted, the companions a clean close leaves, and the backups.</summary>
public sealed class SettingsFileAcceptanceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> OlderForms => ["tables without STRICT, check values or mark", "rollback journal mode", "first start not marked"];

    private string FilePath => _folder.File(SqliteSettingsStore.FILE_NAME);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(OlderForms))]
    public void A_sound_file_in_an_older_form_opens_with_every_entry_and_is_brought_up_to_date(string form)
    {
        SeededSettingsFile.Write(_folder.Path);
        var entries = SeededSettingsFile.ReadAll(_folder.Path);
        // There is no default case, so a name added to OlderForms without a case here would test
        // an unchanged file and still pass.
        switch (form)
        {
            case "tables without STRICT, check values or mark":
                Loosen(FilePath);
                break;
            case "rollback journal mode":
                Sql(FilePath, "PRAGMA journal_mode = DELETE;");
                break;
            case "first start not marked":
                Sql(FilePath, "PRAGMA user_version = 0;");
                break;
        }

        // This reading opens the file through the store, and that opening brings it up to date, so
        // it has to come before the queries below.
        Assert.Equal(entries, SeededSettingsFile.ReadAll(_folder.Path));
        Assert.Equal("wal", Query("PRAGMA journal_mode;"));
        // The pattern matches int_entries and text_entries but not file_mark, hence 2.
        Assert.Equal("2", Query("SELECT count(*) FROM pragma_table_list WHERE name LIKE '%entries' AND strict = 1;"));
        Assert.Equal("0", Query("SELECT count(*) FROM text_entries WHERE row_check IS NULL;"));
        Assert.Equal("1", Query("SELECT count(*) FROM file_mark;"));
    }

    [Fact]
    public void A_clean_close_leaves_the_file_without_companions()
    {
        SeededSettingsFile.Write(_folder.Path);

        // An empty write-ahead log may stay behind, but no rollback journal, not even an empty
        // one.
        Assert.False(File.Exists(FilePath + "-wal") && new FileInfo(FilePath + "-wal").Length > 0);
        Assert.False(File.Exists(FilePath + "-journal"));
    }

    [Fact]
    public void A_settled_start_keeps_generations_of_backups_that_open_with_every_entry()
    {
        SeededSettingsFile.Write(_folder.Path);
        var entries = SeededSettingsFile.ReadAll(_folder.Path);
        // Seeding has already settled once, so with these starts more have settled than there are
        // generations to keep.
        for (var start = 0; start < SettingsBackups.GENERATIONS + 1; start++)
        {
            using var store = SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules);
            SettingsStartup.Settled(store, SeededSettingsFile.GameRules, new MemoryLog());
        }

        var backups = Directory.GetFiles(_folder.Path, "settings-backup-*.db").Order().ToArray();
        // Takes the last character of the name, so settings-backup-2 gives 2; this and the sorting
        // by name hold only for one-digit numbers.
        Assert.Equal([1, 2, 3], backups.Select(b => int.Parse(Path.GetFileNameWithoutExtension(b)[^1..])));
        var copy = Path.Combine(_folder.Path, "copy");
        Directory.CreateDirectory(copy);
        // Open takes a folder and looks for FILE_NAME in it, so the backup needs that name and a
        // folder of its own.
        File.Copy(backups[0], Path.Combine(copy, SqliteSettingsStore.FILE_NAME));
        Assert.Equal(entries, SeededSettingsFile.ReadAll(copy));
    }

    [Fact]
    public void A_refusal_names_the_backup_and_restoring_it_moves_the_refused_file_aside()
    {
        SeededSettingsFile.Write(_folder.Path);
        var entries = SeededSettingsFile.ReadAll(_folder.Path);
        SetText(FilePath, ContractsTables.RESOURCE_DIAMOND, "many");
        // Read after the damage: these are the bytes the file set aside must still have at the
        // end.
        var refused = File.ReadAllBytes(FilePath);
        var log = new MemoryLog();

        var (store, refusal) = SettingsStartup.Open(_folder.Path, new GameConfiguration(), SettingsStartChoice.AsFound, log);
        Assert.Null(store);
        Assert.Contains("settings-backup-1.db", refusal!.Message);
        Assert.Contains("--restore-backup", refusal.Message);

        (store, refusal) = SettingsStartup.Open(_folder.Path, new GameConfiguration(), SettingsStartChoice.RestoreBackup, log);
        // Closed here so that ReadAll opens the restored file afresh.
        store!.Dispose();
        Assert.Null(refusal);
        Assert.Equal(entries, SeededSettingsFile.ReadAll(_folder.Path));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "settings-refused-*.db"));
        Assert.Equal(refused, File.ReadAllBytes(aside));
    }

    /// <summary>
    /// Gives the first column of the first row as text, or null without a row. With pooling off,
    /// disposing the connection releases the file.
    /// </summary>
    private string? Query(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
