using Jellyfall.Core;
using Jellyfall.Desktop;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Storage;
using Jellyfall.Platform.Services;
using static Jellyfall.Tests.Storage.SettingsFileDamage;

namespace Jellyfall.Tests.Storage;

/// <summary>
/// A data folder where a game was played (its backups, or its first-start mark, say so) whose settings file is
/// now missing, empty or without a game: every start is refused, nothing is changed or rotated out, and the
/// player chooses the backup or a new game.
/// </summary>
public sealed class LostSettingsFileTests : IDisposable
{
    private const int STARS = 490;

    private static readonly Dictionary<string, Action<string>> _losses = new()
    {
        ["emptied"] = path => File.WriteAllBytes(path, []),
        ["deleted"] = File.Delete,
        ["an empty database in its place"] = path => { File.Delete(path); Sql(path, "PRAGMA user_version = 0;"); Sql(path, "CREATE TABLE t (x); DROP TABLE t;"); },
    };

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public LostSettingsFileTests()
    {
        // A player's folder after a few games: three good backups, the last holding 490 stars.
        for (var start = 0; start <= SettingsBackups.GENERATIONS; start++)
        {
            Start(SettingsStartChoice.AsFound, stars => stars.AddDiamond(start == 0 ? STARS - 1 : 0));
        }
    }

    /// <summary>Each loss, in a folder that tells of its game by its backups and mark, by its backups alone (as an older game left it), and by its mark alone.</summary>
    public static TheoryData<string, bool, bool> Losses
    {
        get
        {
            var cases = new TheoryData<string, bool, bool>();
            foreach (var loss in _losses.Keys)
            {
                cases.Add(loss, true, true);
                cases.Add(loss, true, false);
                cases.Add(loss, false, true);
            }

            return cases;
        }
    }

    private string FilePath => _folder.File(SqliteSettingsStore.FILE_NAME);

    public void Dispose()
    {
        FreshProcess.Reset();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_lost_file_is_refused_at_every_start_and_the_backup_still_holds_the_game(string loss, bool keepBackups, bool keepMark)
    {
        if (!keepBackups)
        {
            Array.ForEach(Directory.GetFiles(_folder.Path, "settings-backup-*.db"), File.Delete);
        }

        if (!keepMark)
        {
            File.Delete(_folder.File(FirstStartMark.FILE_NAME));
        }

        _losses[loss](FilePath);
        var before = Snapshot();

        for (var start = 0; start < 3; start++)
        {
            var (refusal, _) = Start(SettingsStartChoice.AsFound);

            Assert.Equal(ExitCodes.DATA_LOST, refusal?.ExitCode);
            Assert.Contains(FilePath, refusal!.Message);
            Assert.Contains("held a game before", refusal.Message);
            Assert.Contains("--new-game", refusal.Message);
            Assert.Equal(keepBackups, refusal.Message.Contains("--restore-backup", StringComparison.Ordinal));
            Assert.Equal(before, Snapshot());
        }

        if (keepBackups)
        {
            Assert.Equal((null, STARS), Start(SettingsStartChoice.RestoreBackup));
        }
    }

    [Fact]
    public void A_new_game_on_purpose_sets_the_old_file_and_its_backups_aside_and_starts_from_the_defaults()
    {
        File.WriteAllBytes(FilePath, []);
        var backups = Directory.GetFiles(_folder.Path, "settings-backup-*.db").Order().Select(File.ReadAllBytes).ToArray();

        Assert.Equal((null, 1), Start(SettingsStartChoice.NewGame));

        var moved = Assert.Single(Directory.GetFiles(_folder.Path, "settings-old-*.db"), name => !name.Contains("-backup-", StringComparison.Ordinal));
        var stamp = Path.GetFileNameWithoutExtension(moved)["settings-old-".Length..];
        Assert.Empty(File.ReadAllBytes(moved));
        Assert.Equal(backups, Enumerable.Range(1, SettingsBackups.GENERATIONS).Select(n => File.ReadAllBytes(_folder.File($"settings-old-{stamp}-backup-{n}.db"))));
        Assert.Equal((null, 1), Start(SettingsStartChoice.AsFound));
    }

    [Fact]
    public void A_file_without_a_finished_first_start_is_never_backed_up_and_pushes_no_backup_out()
    {
        File.Delete(_folder.File(FirstStartMark.FILE_NAME));
        Array.ForEach(Directory.GetFiles(_folder.Path, "settings-backup-*.db"), File.Delete);
        File.Delete(FilePath);

        // A first start that ended before its first scene wrote the defaults: nothing worth a backup.
        var (store, refusal) = SettingsStartup.Open(_folder.Path, new GameConfiguration(), SettingsStartChoice.AsFound, _log);
        Assert.Null(refusal);
        SettingsStartup.Settled(store!, SeededSettingsFile.GameRules, _log);
        Assert.False(store!.KeepBackup());
        store.Dispose();

        Assert.Empty(Directory.GetFiles(_folder.Path, "settings-backup-*.db"));
        Assert.False(File.Exists(_folder.File(FirstStartMark.FILE_NAME)));
        Assert.Contains(_log.Lines, line => line.Contains("first start has not finished", StringComparison.Ordinal));
    }

    [Fact]
    public void A_backup_an_older_game_took_of_a_first_start_that_never_finished_tells_of_no_game()
    {
        File.Delete(_folder.File(FirstStartMark.FILE_NAME));
        Array.ForEach(Directory.GetFiles(_folder.Path, "settings-backup-*.db"), File.Delete);
        File.Delete(FilePath);
        SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules).Dispose();
        File.Move(FilePath, _folder.File("settings-backup-1.db"));

        var (store, refusal) = SettingsStartup.Open(_folder.Path, new GameConfiguration(), SettingsStartChoice.AsFound, _log);
        store?.Dispose();

        Assert.Null(refusal);
    }

    /// <summary>One start as the game makes it: open the file, boot on it, let the first scene write its defaults, settle.</summary>
    /// <returns>The refusal, or the stars the game then holds.</returns>
    private (StartRefusal? Refusal, int Stars) Start(SettingsStartChoice choice, Action<ResourceHandler>? play = null)
    {
        var (store, refusal) = SettingsStartup.Open(_folder.Path, new GameConfiguration(), choice, _log);
        if (store is null)
        {
            return (refusal, 0);
        }

        using (store)
        {
            FreshProcess.Start(store: store);
            var resources = GameController.GetInstance().resourceHandler;
            play?.Invoke(resources);
            SettingsStartup.Settled(store, SeededSettingsFile.GameRules, _log);
            var stars = resources.GetResourcObject().Diamond;
            FreshProcess.Reset();
            return (null, stars);
        }
    }

    private Dictionary<string, string> Snapshot() => Directory.EnumerateFiles(_folder.Path)
        .ToDictionary(path => Path.GetFileName(path), path => Convert.ToBase64String(File.ReadAllBytes(path)));
}
