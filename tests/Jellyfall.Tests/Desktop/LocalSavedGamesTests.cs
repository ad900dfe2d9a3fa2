using System.Text;
using Jellyfall.Desktop.Services;
using Jellyfall.Platform.Services;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

public sealed class LocalSavedGamesTests : IDisposable
{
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

        var handle = Open(saves).Handle!;
        accounts.SignOut();
        Assert.Equal(SavedGameStatus.NotSignedIn, Open(saves).Status);
        Assert.Equal(SavedGameStatus.NotSignedIn, Commit(saves, "late", handle));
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
        var handle = new SavedGameHandle(NAME, "bob");

        Assert.Equal(open, Open(faulty).Status);
        Assert.Equal(read, Read(faulty, handle).Status);
        Assert.Equal(commit, Commit(faulty, "new", handle));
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
        Assert.Equal((SavedGameStatus.Success, "old progress"), Read(Device("bob").Saves));
        Assert.Equal(SavedGameStatus.Success, Commit(saves, "next progress"));
        Assert.Equal("next progress", Read(saves).Text);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("Upper")]
    [InlineData("")]
    public void A_name_that_is_not_one_plain_path_segment_is_refused(string name)
    {
        var (saves, _) = Device("bob");
        SavedGameStatus? status = null;
        saves.Open(name, SavedGameConflictPolicy.LongestPlayedTime, (s, _) => status = s);
        _dispatcher.Advance(1);
        Assert.Equal(SavedGameStatus.ServiceError, status);
    }

    private (LocalSavedGames Saves, LocalGameServices Accounts) Device(string account, string faults = "")
    {
        Assert.True(FaultPlan.TryParse(faults, out var plan, out _));
        Assert.True(LocalAccount.TryCreate(account, out var local, out _));
        var accounts = new LocalGameServices(local, new CloudFolder(_cloud.Path), FaultPlan.NONE, _dispatcher, _log);
        accounts.SignIn(_ => { });
        _dispatcher.Advance(1);
        return (new LocalSavedGames(accounts, new CloudFolder(_cloud.Path), plan, _dispatcher, _log), accounts);
    }

    private (SavedGameStatus Status, SavedGameHandle? Handle) Open(LocalSavedGames saves)
    {
        (SavedGameStatus, SavedGameHandle?) answer = default;
        saves.Open(NAME, SavedGameConflictPolicy.LongestPlayedTime, (status, handle) => answer = (status, handle));
        _dispatcher.Advance(1);
        return answer;
    }

    private (SavedGameStatus Status, string? Text) Read(LocalSavedGames saves, SavedGameHandle? handle = null)
    {
        (SavedGameStatus, string?) answer = default;
        saves.Read(handle ?? Open(saves).Handle!, (status, bytes) => answer = (status, bytes is null ? null : Encoding.UTF8.GetString(bytes)));
        _dispatcher.Advance(1);
        return answer;
    }

    private SavedGameStatus Commit(LocalSavedGames saves, string text, SavedGameHandle? handle = null)
    {
        SavedGameStatus answer = default;
        saves.Commit(handle ?? Open(saves).Handle!, Encoding.UTF8.GetBytes(text), (status, _) => answer = status);
        _dispatcher.Advance(1);
        return answer;
    }

    private string AccountFolder(string account)
    {
        LocalAccount.TryCreate(account, out var local, out _);
        return new CloudFolder(_cloud.Path).AccountFolder(local!);
    }
}
