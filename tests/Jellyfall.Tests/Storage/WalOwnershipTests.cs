/*
 * Stages the disk state of a killed game and opens it with SqliteSettingsStore to see whether the
 * write-ahead log is replayed or refused. Each test writes in a "running" folder, calls
 * CopyCrashImage while the connection is still open, then opens the "crashed" copy. The refusal
 * test swaps the main file in between, so that file and log no longer belong together. xUnit
 * creates a new instance for each case, so each case works in its own TempFolder.
 */
using Jellyfall.Desktop.Storage;
using Microsoft.Data.Sqlite;

namespace Jellyfall.Tests.Storage;

/// <summary>
/// A WAL beside the settings file at start: one this game left on this file by a crash is recovered with
/// every acknowledged write; one of another copy of the file is refused, and both files are left as they were.
/// </summary>
public sealed class WalOwnershipTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// These strings are the case labels of the switch in the refusal test, which has no default
    /// branch. A label changed in one place alone would leave the crash image unswapped, and the
    /// expected exception would not come.
    /// </summary>
    public static TheoryData<string> ForeignWals => ["a backup put back without its WAL", "the WAL of another folder's file", "a copy of the file from before a checkpoint"];

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(3)]
    [InlineData(300)]
    public void A_wal_left_by_a_crash_is_recovered_with_every_acknowledged_write(int writes)
    {
        var running = Folder("running");
        var crashed = Folder("crashed");
        using (var store = SqliteSettingsStore.Open(running, AnyEntries.Rules))
        {
            // The counter ends at the last write, while the texts rotate over seven keys and
            // overwrite each other. With 300 writes, 300 % 7 is 6, so "text-6" must end as "value
            // 300".
            for (var i = 1; i <= writes; i++)
            {
                store.SetInt("counter", i);
                store.SetString("text-" + (i % 7), "value " + i);
            }

            // The copy has to be taken inside the using block, because closing the last SQLite
            // connection normally checkpoints the log and removes it.
            CopyCrashImage(running, crashed);
        }

        // Proves that there is a log to recover; with an empty one the checks below would say
        // nothing about recovery.
        Assert.True(new FileInfo(Path.Combine(crashed, SqliteSettingsStore.FILE_NAME + "-wal")).Length > 0);
        using var recovered = SqliteSettingsStore.Open(crashed, AnyEntries.Rules);
        Assert.Equal(writes, recovered.GetInt("counter"));
        Assert.Equal("value " + writes, recovered.GetString("text-" + (writes % 7)));
    }

    [Theory]
    [MemberData(nameof(ForeignWals))]
    public void A_wal_of_another_copy_of_the_file_is_refused_and_both_files_are_left_as_they_were(string kind)
    {
        var crashed = Folder("crashed");
        var main = Path.Combine(crashed, SqliteSettingsStore.FILE_NAME);
        var olderCopy = _folder.File("older.db");
        // The first session leaves two earlier states behind: the kept backup and, once the store
        // is disposed, a plain copy of the main file. Two of the three cases put one of them back
        // later.
        var first = SqliteSettingsStore.Open(Folder("running"), AnyEntries.Rules);
        first.SetInt("counter", 1);
        first.MarkFirstStartFinished();
        Assert.True(first.KeepBackup());
        first.Dispose();
        File.Copy(first.FilePath, olderCopy);

        using (var store = SqliteSettingsStore.Open(Folder("running"), AnyEntries.Rules))
        {
            for (var i = 2; i < 300; i++)
            {
                store.SetInt("counter", i);
            }

            CopyCrashImage(Folder("running"), crashed);
        }

        // Each case overwrites only the main file, so the log from the second session stays beside
        // a file it was not written for.
        switch (kind)
        {
            case "a backup put back without its WAL":
                File.Copy(Path.Combine(Folder("running"), "settings-backup-1.db"), main, overwrite: true);
                break;
            case "the WAL of another folder's file":
                using (var other = SqliteSettingsStore.Open(Folder("other"), AnyEntries.Rules))
                {
                    other.SetInt("counter", 99);
                }

                File.Copy(Path.Combine(Folder("other"), SqliteSettingsStore.FILE_NAME), main, overwrite: true);
                break;
            case "a copy of the file from before a checkpoint":
                File.Copy(olderCopy, main, overwrite: true);
                break;
        }

        // The -shm file is SQLite's index of the log; without it, SQLite has to rebuild the index
        // from the log itself.
        File.Delete(main + "-shm");
        // Taken after the swap, so the last assertion compares the mismatched pair exactly as the
        // store found it.
        var before = Bytes(main);

        var error = Assert.Throws<SettingsStoreRefusedException>(() => SqliteSettingsStore.Open(crashed, AnyEntries.Rules));

        Assert.Equal(SettingsRefusalReason.Damaged, error.Reason);
        Assert.Contains(main + "-wal", error.Message);
        Assert.Contains("another copy of the file", error.Message);
        Assert.Equal(before, Bytes(main));
    }

    [Fact]
    public void A_wal_left_by_a_crash_of_a_game_from_before_the_mark_is_recovered()
    {
        var running = Folder("running");
        var crashed = Folder("crashed");
        using (SqliteSettingsStore.Open(running, AnyEntries.Rules))
        {
        }

        // The store has created the file and closed it by now; from here a plain connection plays
        // the part of the older game.
        SettingsFileDamage.Loosen(Path.Combine(running, SqliteSettingsStore.FILE_NAME));
        // Without Pooling=False, Dispose would return the connection to the pool, which can keep
        // the file open.
        using (var older = new SqliteConnection($"Data Source={Path.Combine(running, SqliteSettingsStore.FILE_NAME)};Pooling=False"))
        {
            older.Open();
            // Automatic checkpoints are off, so the inserted row stays in the log and the 7 read
            // at the end must have come from there.
            SettingsSchema.Execute(older, "PRAGMA wal_autocheckpoint = 0; INSERT INTO int_entries (key, value) VALUES ('counter', 7);");
            CopyCrashImage(running, crashed);
        }

        using var recovered = SqliteSettingsStore.Open(crashed, AnyEntries.Rules);
        Assert.Equal(7, recovered.GetInt("counter"));
    }

    /// <summary>
    /// Base64 turns each file into one string, so Assert.Equal compares contents. A deleted log
    /// fails too, since ReadAllBytes throws for a missing file.
    /// </summary>
    private static string[] Bytes(string main) => [Convert.ToBase64String(File.ReadAllBytes(main)), Convert.ToBase64String(File.ReadAllBytes(main + "-wal"))];

    private string Folder(string name) => Directory.CreateDirectory(_folder.File(name)).FullName;

    /// <summary>What a kill leaves on disk: the file and its companions, copied while the store still holds them.</summary>
    private static void CopyCrashImage(string from, string to)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var source = Path.Combine(from, SqliteSettingsStore.FILE_NAME + suffix);
            // FileShare.ReadWrite is needed because SQLite still has the files open for writing; a
            // stricter share mode would be denied on Windows. FileMode.Open makes a missing
            // companion file fail the test.
            using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var output = File.Create(Path.Combine(to, SqliteSettingsStore.FILE_NAME + suffix));
            input.CopyTo(output);
        }
    }
}
