/*
 * Damages a seeded settings file in one named way at a time and checks that the store refuses to
 * open it. The table of cases pairs each damage with the expected reason and a piece of the
 * message, and one theory runs them all: seed, damage, snapshot, open, compare. The snapshot
 * covers the whole folder, so a companion file left by the attempt fails the test as surely as a
 * changed byte. A separate test covers a file in rollback journal mode, where switching to WAL too
 * early would show in the header.
 */
using Jellyfall.Core;
using Jellyfall.Desktop.Storage;
using static Jellyfall.Tests.Storage.SettingsFileDamage;

namespace Jellyfall.Tests.Storage;

/// <summary>Damaged settings files built from a seeded one: each is refused with its cause and left byte for byte.</summary>
public sealed class SettingsFileRefusalTests : IDisposable
{
    /// <summary>
    /// Type bytes that open a leaf page of a table and of an index in the SQLite file format;
    /// FlipTextInPage uses them to choose between the data page and the index page holding the same
    /// key.
    /// </summary>
    private const byte TABLE_LEAF = 0x0D;
    private const byte INDEX_LEAF = 0x0A;

    /// <summary>
    /// Each damage is a delegate on the path, so nothing happens until a test calls it. Flips are
    /// XORs: byte 18, the write version, is 2 in WAL mode, so mask 0x01 gives 3 and the default
    /// 0xFF gives 253. SetText encrypts its value but leaves row_check alone, so "999" is a
    /// plausible count that only the check value gives away. The entry 'on' needs Loosen first,
    /// since a STRICT table would reject text in an INTEGER column. 1099511627776 is 2 to the power
    /// of 40, beyond a 32-bit integer.
    /// </summary>
    private static readonly Dictionary<string, (Action<string> Damage, SettingsRefusalReason Reason, string Says)> _cases = new()
    {
        ["cut to its header"] = (path => Truncate(path, 100), SettingsRefusalReason.Damaged, "damaged"),
        ["cut to two pages"] = (path => Truncate(path, 8192), SettingsRefusalReason.Damaged, "damaged"),
        ["flipped page size in the header"] = (path => FlipByte(path, 16), SettingsRefusalReason.Damaged, "damaged"),
        ["flipped write version in the header"] = (path => FlipByte(path, 18), SettingsRefusalReason.Damaged, "damaged header"),
        ["write version one bit off"] = (path => FlipByte(path, 18, 0x01), SettingsRefusalReason.Damaged, "write version is 3"),
        ["flipped byte in the schema"] = (path => FlipTextInPage(path, TABLE_LEAF, "CREATE TABLE text_entries"), SettingsRefusalReason.Damaged, "damaged"),
        ["flipped key in an index page"] = (path => FlipTextInPage(path, INDEX_LEAF, ContractsTables.RESOURCE_DIAMOND), SettingsRefusalReason.Damaged, "damaged database"),
        ["flipped key in a data page"] = (path => FlipTextInPage(path, TABLE_LEAF, ContractsTables.STAGE_KIND_BASIC), SettingsRefusalReason.Damaged, "damaged database"),
        ["deleted row"] = (path => Sql(path, $"DELETE FROM text_entries WHERE key = '{ContractsTables.STAGE_KIND_BASIC}';"), SettingsRefusalReason.Damaged, $"lost its entry \"{ContractsTables.STAGE_KIND_BASIC}\""),
        ["stray rollback journal"] = (path => File.WriteAllBytes(path + "-journal", new byte[512]), SettingsRefusalReason.Damaged, "rollback journal"),
        ["text that does not decrypt"] = (path => SetStoredText(path, ContractsTables.RESOURCE_DIAMOND, "bm90IGEgY2lwaGVy"), SettingsRefusalReason.Damaged, $"\"{ContractsTables.RESOURCE_DIAMOND}\" does not decrypt"),
        ["level list with a letter"] = (path => SetText(path, ContractsTables.STAGE_KIND_BASIC, "30a"), SettingsRefusalReason.Damaged, ContractsTables.STAGE_KIND_BASIC),
        ["device identifier that is not one"] = (path => SetText(path, ContractsTables.GUID, "my-computer"), SettingsRefusalReason.Damaged, ContractsTables.GUID),
        ["count that is not a number"] = (path => SetText(path, ContractsTables.RESOURCE_HEART, "two"), SettingsRefusalReason.Damaged, ContractsTables.RESOURCE_HEART),
        ["integer out of range"] = (path => Sql(path, $"UPDATE int_entries SET value = 1099511627776 WHERE key = '{ContractsTables.SETUP_CHECK_BGM}';"), SettingsRefusalReason.Damaged, "out of range"),
        ["wrong-typed entry in a loose table"] = (path => { Loosen(path); Sql(path, $"UPDATE int_entries SET value = 'on' WHERE key = '{ContractsTables.SETUP_CHECK_BGM}';"); }, SettingsRefusalReason.Damaged, "not of type INTEGER"),
        ["a switch changed to its other value"] = (path => Sql(path, $"UPDATE int_entries SET value = 1 - value WHERE key = '{ContractsTables.SETUP_CHECK_SFX}';"), SettingsRefusalReason.Damaged, $"\"{ContractsTables.SETUP_CHECK_SFX}\" does not match its check value"),
        ["a count changed to another count"] = (path => SetText(path, ContractsTables.RESOURCE_DIAMOND, "999"), SettingsRefusalReason.Damaged, "check value"),
        ["a changed check value"] = (path => Sql(path, $"UPDATE text_entries SET row_check = row_check + 1 WHERE key = '{ContractsTables.GUID}';"), SettingsRefusalReason.Damaged, "check value"),
        ["a changed salt"] = (path => Sql(path, "UPDATE file_mark SET salt = zeroblob(16);"), SettingsRefusalReason.Damaged, "check value"),
        ["a damaged file mark"] = (path => Sql(path, "UPDATE file_mark SET mark = zeroblob(40);"), SettingsRefusalReason.Damaged, "file mark"),
        ["a lost file mark"] = (path => Sql(path, "DROP TABLE file_mark;"), SettingsRefusalReason.Damaged, "lost its table file_mark"),
        ["extra column"] = (path => Sql(path, "ALTER TABLE int_entries ADD COLUMN note TEXT;"), SettingsRefusalReason.Damaged, "columns"),
        ["a trigger of another program"] = (path => Sql(path, "CREATE TRIGGER t AFTER INSERT ON int_entries BEGIN SELECT 1; END;"), SettingsRefusalReason.Damaged, "something else"),
        ["unknown version mark"] = (path => Sql(path, "PRAGMA user_version = 7;"), SettingsRefusalReason.Damaged, "version (7)"),
        ["a folder in its place"] = (path => { File.Delete(path); Directory.CreateDirectory(path); }, SettingsRefusalReason.NotAFile, "is a folder"),
        ["a link to nothing"] = (path => { File.Delete(path); File.CreateSymbolicLink(path, path + ".gone"); }, SettingsRefusalReason.NotAFile, "does not exist"),
    };

    private readonly TempFolder _folder = new();

    /// <summary>
    /// Passes only the names, because delegates cannot be serialized as theory data; the test looks
    /// the rest up in _cases.
    /// </summary>
    public static TheoryData<string> Cases => [.. _cases.Keys];

    private string FilePath => _folder.File(SqliteSettingsStore.FILE_NAME);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_refused_with_its_cause_and_left_as_it_was(string kind)
    {
        SeededSettingsFile.Write(_folder.Path);
        var (damage, reason, says) = _cases[kind];
        damage(FilePath);
        // Taken after the damage, so that it records the refused state and not the seeded one.
        var before = Snapshot();

        var error = Assert.Throws<SettingsStoreRefusedException>(() => SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules));

        Assert.Equal(reason, error.Reason);
        // The message must name the file as well as the cause, so that a player can find it.
        Assert.Contains(FilePath, error.Message);
        Assert.Contains(says, error.Message);
        // Compares names as well as contents, so a new -wal or -shm file beside the database fails
        // here.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_sound_file_not_in_wal_mode_with_a_damaged_entry_keeps_its_header()
    {
        SeededSettingsFile.Write(_folder.Path);
        // Header bytes 18 and 19 are 2 in WAL mode and 1 in rollback journal mode. An opening that
        // switched to WAL before checking the entries would rewrite them, and the last assertion
        // would catch it. The mode is changed before the entry so that the later edit is already
        // made under the rollback journal.
        Sql(FilePath, "PRAGMA journal_mode = DELETE;");
        // "lots" decrypts properly but is no count, so the file is sound as a database and only
        // its entry is wrong.
        SetText(FilePath, ContractsTables.RESOURCE_DIAMOND, "lots");
        var before = Snapshot();

        Assert.Throws<SettingsStoreRefusedException>(() => SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules));

        Assert.Equal(before, Snapshot());
    }

    /// <summary>The bytes of every file in the folder, by name: nothing may be changed, added or removed.</summary>
    private Dictionary<string, string> Snapshot() => Directory.EnumerateFileSystemEntries(_folder.Path)
        .ToDictionary(
            entry => Path.GetFileName(entry),
            entry => new FileInfo(entry) is { LinkTarget: { } target } ? "link to " + target
                : File.Exists(entry) ? Convert.ToBase64String(File.ReadAllBytes(entry)) : "(a folder)");
}
