/*
 * Checks how LocalSavedGames opens, reads, commits and resolves saved games kept as files in an
 * account's folder. Device signs an account in and puts a LocalSavedGames over the test's cloud
 * folder, so two devices of one account act as two machines seeing the same files. Open, Read,
 * Commit and Resolve each start one operation, advance the shared dispatcher and return what the
 * callback captured. Tests compare those answers with the files left on disk, among them temporary
 * files, conflict copies and versions kept aside.
 */
using System.Text;
using Jellyfall.Desktop.Services;
using Jellyfall.Platform.Services;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

public sealed class LocalSavedGamesTests : IDisposable
{
    /// <summary>
    /// The file on disk is this name plus LocalSavedGames.EXTENSION. The names in VersionNames and
    /// in other tests spell it out, so they must change with it.
    /// </summary>
    private const string NAME = "vellobo_data";

    private readonly TempFolder _cloud = new();
    private readonly MainThreadDispatcher _dispatcher = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _cloud.Dispose();

    [Fact]
    public void A_commit_is_read_back_by_another_device_of_the_same_account_and_not_by_another_account()
    {
        var (bob, _) = Device("Bob");
        Assert.Equal(SavedGameStatus.Success, Commit(bob, "progress of Bob"));

        var (otherMachine, _) = Device("Bob");
        Assert.Equal((SavedGameStatus.Success, "progress of Bob"), Read(otherMachine));
        // "Bob" and "bob" are different accounts with separate folders. Reading a game that was
        // not yet saved succeeds with null instead of failing.
        Assert.Equal((SavedGameStatus.Success, null), Read(Device("bob").Saves));
        Assert.True(File.Exists(Path.Combine(AccountFolder("Bob"), NAME + LocalSavedGames.EXTENSION)));
    }

    [Fact]
    public void Answers_come_after_the_delay_and_signed_out_every_operation_is_refused()
    {
        var (saves, accounts) = Device("bob", "delay=0.5");
        SavedGameStatus? opened = null;
        saves.Open(NAME, SavedGameConflictPolicy.LongestPlayedTime, (status, _) => opened = status);
        _dispatcher.Advance(0.4);
        Assert.Null(opened);
        _dispatcher.Advance(0.2);
        Assert.Equal(SavedGameStatus.Success, opened);

        // The handle is taken while signed in and used after signing out, so the refusal has to
        // come from the state at the time of the commit, not from the handle.
        var handle = Open(saves).Handle!;
        accounts.SignOut();
        Assert.Equal(SavedGameStatus.NotSignedIn, Open(saves).Status);
        Assert.Equal(SavedGameStatus.NotSignedIn, Commit(saves, "late", handle));
        // Opening a game that does not exist yet leaves no folder behind, and neither does the
        // refused commit.
        Assert.False(Directory.Exists(AccountFolder("bob")));
    }

    [Theory]
    [InlineData("open=fail", SavedGameStatus.ServiceError, SavedGameStatus.Success, SavedGameStatus.Success)]
    [InlineData("read=fail", SavedGameStatus.Success, SavedGameStatus.ServiceError, SavedGameStatus.Success)]
    [InlineData("commit=fail", SavedGameStatus.Success, SavedGameStatus.Success, SavedGameStatus.ServiceError)]
    public void The_fault_plan_fails_each_operation_and_a_failed_commit_keeps_the_old_file(string faults, SavedGameStatus open, SavedGameStatus read, SavedGameStatus commit)
    {
        var (healthy, _) = Device("bob");
        Commit(healthy, "old");
        var (faulty, _) = Device("bob", faults);
        // Built by hand because in the "open=fail" row Open gives no usable handle, yet read and
        // commit must still be tried there.
        var handle = new SavedGameHandle(NAME, "bob");

        Assert.Equal(open, Open(faulty).Status);
        Assert.Equal(read, Read(faulty, handle).Status);
        Assert.Equal(commit, Commit(faulty, "new", handle));
        // Read through the healthy device, since the faulty one may be told to fail its reads.
        Assert.Equal(commit == SavedGameStatus.Success ? "new" : "old", Read(healthy).Text);
    }

    [Fact]
    public void A_commit_killed_between_writing_and_renaming_leaves_the_old_file_readable()
    {
        var (saves, _) = Device("bob");
        Commit(saves, "old progress");
        var file = Path.Combine(AccountFolder("bob"), NAME + LocalSavedGames.EXTENSION);

        // What a process killed mid-commit leaves: the new text flushed beside the file, never renamed over it.
        var stray = AtomicFile.WriteTemporary(file, Encoding.UTF8.GetBytes("new progress"));

        Assert.True(File.Exists(stray));
        // A fresh device shows that the old text comes from the file and not from anything the
        // first one remembers.
        Assert.Equal((SavedGameStatus.Success, "old progress"), Read(Device("bob").Saves));
        Assert.Equal(SavedGameStatus.Success, Commit(saves, "next progress"));
        Assert.Equal("next progress", Read(saves).Text);
        // The stray was written by this same running process, so a commit must also clear what its
        // own process left behind.
        Assert.False(File.Exists(stray), "the next commit removed what the killed one left");
    }

    [Fact]
    public void A_commit_leaves_the_temporary_file_of_a_writer_that_still_runs()
    {
        var (saves, _) = Device("bob");
        Commit(saves, "old progress");
        var folder = AccountFolder("bob");
        // A real child process gives an id that belongs to a running program other than the test;
        // it needs a "sleep" command on the machine.
        using var writer = System.Diagnostics.Process.Start("sleep", "60");
        // The writer's process id stands between the extension and the random part. The name in
        // the next line lacks it, which is why that file may be removed although nothing shows
        // whether its writer still runs.
        var live = Path.Combine(folder, $".{NAME}{LocalSavedGames.EXTENSION}.{writer.Id}.{Guid.NewGuid():N}.tmp");
        var older = Path.Combine(folder, $".{NAME}{LocalSavedGames.EXTENSION}.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(live, "being written by another process");
        File.WriteAllText(older, "left by a version that named no writer");

        var answer = Commit(saves, "next progress");
        // Killed only after the commit, which must find the writer alive, and before the asserts,
        // so that a failed one does not leave the child running.
        writer.Kill();

        Assert.Equal(SavedGameStatus.Success, answer);

        Assert.True(File.Exists(live));
        Assert.False(File.Exists(older));
    }

    /// <summary>
    /// File names with whether each counts as a version. Those marked true begin with the saved
    /// game's name, carry a conflict mark and end in ".save". Those marked false miss at least one
    /// of these: "vellobo_data (copy).save" has no conflict mark, and the ".part" and ".kept" names
    /// end wrongly even when a conflict mark is present.
    /// </summary>
    public static TheoryData<string, bool> VersionNames => new()
    {
        { "vellobo_data.sync-conflict-20261225-193000-ABCDEFG.save", true },
        { "vellobo_data (conflict on 2026-12-25 at 19.30 from laptop).save", true },
        { "vellobo_data (conflict_on_2026-12-25).save", true },
        { "vellobo_data (conflicted copy 2026-12-25 193000).save", true },
        { "vellobo_data (Bob's conflicted copy 2026-12-25).save", true },
        { "vellobo_data_conflict-20261225-193000.save", true },
        { ".syncthing.vellobo_data.save.tmp", false },
        { "~syncthing~vellobo_data.save.tmp", false },
        { ".unison.vellobo_data.save.7f3a.unison.tmp", false },
        { ".~vellobo_data (conflicted copy 2026-12-25 193000).save", false },
        { "vellobo_data.save.part", false },
        { "vellobo_data.sync-conflict-20261225-193000-ABCDEFG.save.part", false },
        { "vellobo_data.save.kept", false },
        { "vellobo_data.sync-conflict-20261225-193000-ABCDEFG.save.kept", false },
        { "vellobo_data (copy).save", false },
        { "other_data (conflicted copy 2026-12-25 193000).save", false },
        { ".vellobo_data.save.1234.0123456789abcdef0123456789abcdef.tmp", false },
    };

    [Theory]
    [MemberData(nameof(VersionNames))]
    public void Only_a_sync_tools_conflict_copy_is_a_version_never_a_temporary_or_kept_file(string file, bool isVersion)
    {
        var (saves, _) = Device("bob");
        Commit(saves, "own progress");
        File.WriteAllText(Path.Combine(AccountFolder("bob"), file), "other progress");

        var versions = Open(saves, SavedGameConflictPolicy.Manual).Handle!.Conflicts;

        // A version is named by its bare file name, without the folder.
        Assert.Equal(isVersion ? [file] : [], versions.Select(v => v.Version).ToArray());
        // The same folder opened under the default LongestPlayedTime policy lists no conflicts, so
        // a caller has to ask for Manual to see them.
        Assert.Empty(Open(saves).Handle!.Conflicts);
    }

    [Fact]
    public void Choosing_a_conflict_copy_makes_it_the_saved_game_and_keeps_every_other_version_aside()
    {
        var (saves, _) = Device("bob");
        Commit(saves, "own progress");
        var folder = AccountFolder("bob");
        var copy = Path.Combine(folder, "vellobo_data (conflicted copy 2026-12-25 193000).save");
        var other = Path.Combine(folder, "vellobo_data.sync-conflict-20261225-193000-ABCDEFG.save");
        File.WriteAllText(copy, "progress of the laptop");
        File.WriteAllText(other, "progress of the phone");
        // Set by hand so that Modified can be compared exactly; it has to come from the file's own
        // write time, not from the date in its name.
        File.SetLastWriteTimeUtc(copy, new DateTime(2026, 12, 25, 19, 30, 0, DateTimeKind.Utc));

        var game = Open(saves, SavedGameConflictPolicy.Manual).Handle!;
        var chosen = game.Conflicts.Single(v => v.Version == Path.GetFileName(copy));
        Assert.Equal(new DateTimeOffset(2026, 12, 25, 19, 30, 0, TimeSpan.Zero), chosen.Modified);
        Assert.Equal((SavedGameStatus.Success, "progress of the laptop"), Read(saves, chosen));

        Assert.Equal(SavedGameStatus.Success, Resolve(saves, game, chosen));

        Assert.Equal("progress of the laptop", Read(saves).Text);
        // Nothing is left to choose because the files set aside now end in ".kept", which does not
        // count as a version.
        Assert.Empty(Open(saves, SavedGameConflictPolicy.Manual).Handle!.Conflicts);
        // The replaced save, the version not chosen and the chosen copy itself are all kept under
        // their old names plus ".kept", so resolving loses no progress.
        Assert.Equal("own progress", File.ReadAllText(Path.Combine(folder, NAME + LocalSavedGames.EXTENSION + ".kept")));
        Assert.Equal("progress of the phone", File.ReadAllText(other + ".kept"));
        Assert.Equal("progress of the laptop", File.ReadAllText(copy + ".kept"));
    }

    /// <summary>
    /// The first version climbs out of the folder, the second starts and ends like a conflict copy
    /// but hides separators in the middle, and the third is the saved game's own file, which is no
    /// conflict copy.
    /// </summary>
    [Theory]
    [InlineData("../vellobo_data (conflicted copy 1).save")]
    [InlineData("vellobo_data (conflicted copy /../../x).save")]
    [InlineData("vellobo_data.save")]
    public void A_version_that_is_not_a_conflict_copy_in_the_accounts_folder_is_never_read(string version)
    {
        var (saves, _) = Device("bob");
        Commit(saves, "own progress");

        // The file name is put straight into the handle, so Read has to check it itself and cannot
        // count on it having come from Open.
        var (status, text) = Read(saves, new SavedGameHandle(NAME, "bob") { Version = version });

        Assert.NotEqual(SavedGameStatus.Success, status);
        Assert.Null(text);
    }

    /// <summary>
    /// One name leaves the folder, one has a capital letter and one is empty. Capitals are refused
    /// here although account names such as "Bob" may have them.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("Upper")]
    [InlineData("")]
    public void A_name_that_is_not_one_plain_path_segment_is_refused(string name)
    {
        var (saves, _) = Device("bob");
        SavedGameStatus? status = null;
        // Calls the service directly because the Open helper asks for NAME.
        saves.Open(name, SavedGameConflictPolicy.LongestPlayedTime, (s, _) => status = s);
        _dispatcher.Advance(1);
        Assert.Equal(SavedGameStatus.ServiceError, status);
    }

    private (LocalSavedGames Saves, LocalGameServices Accounts) Device(string account, string faults = "")
    {
        Assert.True(FaultPlan.TryParse(faults, out var plan, out _));
        Assert.True(LocalAccount.TryCreate(account, out var local, out _));
        // The accounts get no faults, so sign-in works whatever the plan says; the parsed plan
        // goes to the saved games only.
        var accounts = new LocalGameServices(local, new CloudFolder(_cloud.Path), FaultPlan.NONE, _dispatcher, _log);
        accounts.SignIn(_ => { });
        _dispatcher.Advance(1);
        return (new LocalSavedGames(accounts, new CloudFolder(_cloud.Path), plan, _dispatcher, _log), accounts);
    }

    /// <summary>
    /// Waits one second for the answer. If none comes, the default value is returned, so a delay in
    /// the fault plan has to stay below that.
    /// </summary>
    private (SavedGameStatus Status, SavedGameHandle? Handle) Open(LocalSavedGames saves, SavedGameConflictPolicy policy = SavedGameConflictPolicy.LongestPlayedTime)
    {
        (SavedGameStatus, SavedGameHandle?) answer = default;
        saves.Open(NAME, policy, (status, handle) => answer = (status, handle));
        _dispatcher.Advance(1);
        return answer;
    }

    /// <summary>
    /// Without a handle it opens the game first, which uses up another second of dispatcher time.
    /// Null bytes stay null, so a game with no data can be told from one saved as empty text.
    /// </summary>
    private (SavedGameStatus Status, string? Text) Read(LocalSavedGames saves, SavedGameHandle? handle = null)
    {
        (SavedGameStatus, string?) answer = default;
        saves.Read(handle ?? Open(saves).Handle!, (status, bytes) => answer = (status, bytes is null ? null : Encoding.UTF8.GetString(bytes)));
        _dispatcher.Advance(1);
        return answer;
    }

    /// <summary>
    /// Commits to the given handle, or to one opened just before. Tests pass their own when opening
    /// would fail or when the handle must be older than a sign-out.
    /// </summary>
    private SavedGameStatus Commit(LocalSavedGames saves, string text, SavedGameHandle? handle = null)
    {
        SavedGameStatus answer = default;
        saves.Commit(handle ?? Open(saves).Handle!, Encoding.UTF8.GetBytes(text), (status, _) => answer = status);
        _dispatcher.Advance(1);
        return answer;
    }

    /// <summary>
    /// The first handle is the game opened with the Manual policy and the second is the entry
    /// picked from its Conflicts.
    /// </summary>
    private SavedGameStatus Resolve(LocalSavedGames saves, SavedGameHandle game, SavedGameHandle chosen)
    {
        SavedGameStatus answer = default;
        saves.Resolve(game, chosen, (status, _) => answer = status);
        _dispatcher.Advance(1);
        return answer;
    }

    /// <summary>
    /// Goes through LocalAccount and CloudFolder, so the tests look where the services write. It
    /// creates nothing.
    /// </summary>
    private string AccountFolder(string account)
    {
        LocalAccount.TryCreate(account, out var local, out _);
        return new CloudFolder(_cloud.Path).AccountFolder(local!);
    }
}
