/*
 * Checks what SqliteSettingsStore does with the file on disk: creating it, committing to it,
 * reopening it, and accepting or refusing what it finds there. Two theories take named kinds of
 * file, which WriteDamagedFile and WriteAcceptableFile build before the store is opened. Query
 * works on the file over its own unpooled connection, both to build such files and to inspect
 * them. Stores are mostly closed before the file is examined, so that the result comes from disk
 * and not from a live connection.
 */
using Jellyfall.Desktop.Storage;
using Microsoft.Data.Sqlite;

namespace Jellyfall.Tests.Storage;

public sealed class SqliteSettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Each name needs a case in WriteDamagedFile; without one no file is written, and reading its
    /// bytes fails the test.
    /// </summary>
    public static TheoryData<string> DamagedFiles =>
        ["plain text", "header then garbage", "foreign database", "own tables and a foreign one", "cut short"];

    /// <summary>
    /// Each name needs a case in WriteAcceptableFile; without one the store would create a new file
    /// and the test would pass without testing anything.
    /// </summary>
    public static TheoryData<string> AcceptableFiles => ["zero bytes", "one own table only", "own tables and sqlite_stat1"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Opening_a_missing_folder_creates_the_database_in_wal_mode()
    {
        // Neither "new" nor "data" exists yet, so Open has to create both levels.
        var folder = Path.Combine(_folder.Path, "new", "data");
        // Opened only to be closed again; the query below then reads the journal mode recorded in
        // the file.
        using (SqliteSettingsStore.Open(folder, AnyEntries.Rules))
        {
        }

        Assert.True(File.Exists(Path.Combine(folder, SqliteSettingsStore.FILE_NAME)));
        Assert.Equal("wal", Query(Path.Combine(folder, SqliteSettingsStore.FILE_NAME), "PRAGMA journal_mode;"));
    }

    [Fact]
    public void A_write_is_committed_before_the_call_returns()
    {
        // Stays open to the end of the method, so the values cannot have reached the second store
        // through a clean close.
        using var running = SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules);
        running.SetString("ContractsTables_RESOURCE_DIAMOND", "cipher");
        running.SetInt("ContractsTables_SETUP_CHECK_BGM", 0);

        // A second, independent connection sees the values while the first is still open and never saved,
        // just as the next start would after the program was killed.
        using var next = SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules);
        Assert.Equal("cipher", next.GetString("ContractsTables_RESOURCE_DIAMOND"));
        Assert.Equal(0, next.GetInt("ContractsTables_SETUP_CHECK_BGM"));
    }

    [Fact]
    public void Entries_survive_closing_and_reopening()
    {
        using (var first = SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules))
        {
            first.SetInt("a", 42);
            first.SetString("b", "x");
        }

        using var second = SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules);
        Assert.Equal(42, second.GetInt("a"));
        Assert.Equal("x", second.GetString("b"));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_refused_naming_it_and_left_byte_for_byte(string kind)
    {
        var path = _folder.File(SqliteSettingsStore.FILE_NAME);
        WriteDamagedFile(kind, path);
        // Read before the attempt, because Open itself is what might change the file.
        var before = File.ReadAllBytes(path);

        var error = Assert.Throws<SettingsStoreRefusedException>(() => SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules));

        Assert.Equal(path, error.FilePath);
        Assert.Contains(path, error.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Theory]
    [MemberData(nameof(AcceptableFiles))]
    public void A_file_left_by_an_earlier_start_opens_reads_defaults_and_takes_writes(string kind)
    {
        WriteAcceptableFile(kind, _folder.File(SqliteSettingsStore.FILE_NAME));

        // The block closes this store before the file is opened again, so the second reading shows
        // what was kept on disk.
        using (var store = SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules))
        {
            Assert.False(store.HasKey("ContractsTables_RESOURCE_DIAMOND"));
            Assert.Null(store.GetInt("ContractsTables_SETUP_CHECK_BGM"));
            Assert.Null(store.GetString("ContractsTables_RESOURCE_DIAMOND"));
            store.SetInt("ContractsTables_SETUP_CHECK_BGM", 1);
            store.SetString("ContractsTables_RESOURCE_DIAMOND", "cipher");
        }

        using var reopened = SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules);
        Assert.Equal(1, reopened.GetInt("ContractsTables_SETUP_CHECK_BGM"));
        Assert.Equal("cipher", reopened.GetString("ContractsTables_RESOURCE_DIAMOND"));
    }

    private void WriteAcceptableFile(string kind, string path)
    {
        switch (kind)
        {
            case "zero bytes":
                // SQLite takes a file of zero bytes for an empty database.
                File.WriteAllBytes(path, []);
                break;
            case "one own table only":
                // What a first start killed between creating its two tables could have left.
                Query(path, "CREATE TABLE int_entries (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) STRICT;");
                break;
            case "own tables and sqlite_stat1":
                using (var earlier = SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules))
                {
                    earlier.SetInt("other", 5);
                }

                // ANALYZE makes SQLite add its own table sqlite_stat1. The store must not take it
                // for a foreign table, and the check that follows makes sure it is really there.
                Query(path, "ANALYZE;");
                Assert.Equal("1", Query(path, "SELECT count(*) FROM sqlite_master WHERE name = 'sqlite_stat1';"));
                break;
        }
    }

    private void WriteDamagedFile(string kind, string path)
    {
        switch (kind)
        {
            case "plain text":
                File.WriteAllText(path, "stars=490\nhearts=3\n");
                break;
            case "header then garbage":
                var bytes = new byte[4096];
                // The fixed seed gives the same bytes in each run. The 16-byte SQLite signature is
                // copied in afterwards, as filling the array later would overwrite it; the file
                // then looks like a database only at its start.
                new Random(7).NextBytes(bytes);
                "SQLite format 3\0"u8.CopyTo(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "foreign database":
                // A valid database, so it has to be refused for what it contains and not for its
                // format.
                Query(path, "CREATE TABLE photos (id INTEGER PRIMARY KEY, name TEXT);");
                break;
            case "own tables and a foreign one":
                // Opening and closing the store creates its own tables, so the foreign one is the
                // only thing wrong.
                using (SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules))
                {
                }

                Query(path, "CREATE TABLE photos (id INTEGER PRIMARY KEY, name TEXT);");
                break;
            case "cut short":
                // A sound settings database of many pages, cut in half as a failing disk might leave it.
                var fullFolder = Path.Combine(_folder.Path, "full");
                // Built in a subfolder, so that only the shortened copy ever stands at the path
                // under test.
                using (var full = SqliteSettingsStore.Open(fullFolder, AnyEntries.Rules))
                {
                    // 500 texts of 100 characters come to 50,000 characters, more than a dozen
                    // pages of 4096 bytes, so half the file lacks whole pages.
                    for (var i = 0; i < 500; i++)
                    {
                        full.SetString("key" + i, new string('x', 100));
                    }
                }

                // Read after the block has closed the store, when the entries are in the main file
                // and no longer only in the write-ahead log.
                var content = File.ReadAllBytes(Path.Combine(fullFolder, SqliteSettingsStore.FILE_NAME));
                File.WriteAllBytes(path, content[..(content.Length / 2)]);
                break;
        }
    }

    /// <summary>
    /// Creates the database when the path has no file yet, which the cases building a file from
    /// nothing rely on. Returns null for statements without a result row, such as CREATE TABLE.
    /// </summary>
    private static string? Query(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
