using System.Text.RegularExpressions;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Services;

/// <summary>
/// Saved games kept on this machine: each account's saved game "NAME" is the file "NAME.save" in the account's
/// folder of the cloud folder. A commit replaces the file atomically, so a crash or a power cut leaves the old
/// contents or the new. One file per saved game has no conflicting versions to resolve; a sync tool that keeps
/// the cloud folder in step between machines carries the saves across. Answers come on the main thread after
/// the fault plan's delay, which can also make each operation fail.
/// </summary>
internal sealed partial class LocalSavedGames : ISavedGames
{
    public const string EXTENSION = ".save";

    private readonly LocalGameServices _accounts;
    private readonly CloudFolder _cloud;
    private readonly FaultPlan _faults;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IDevLog _log;

    public LocalSavedGames(LocalGameServices accounts, CloudFolder cloud, FaultPlan faults, MainThreadDispatcher dispatcher, IDevLog log)
    {
        _accounts = accounts;
        _cloud = cloud;
        _faults = faults;
        _dispatcher = dispatcher;
        _log = log;
    }

    public void Open(string name, SavedGameConflictPolicy policy, Action<SavedGameStatus, SavedGameHandle?> done) => Answer(() =>
    {
        var account = _accounts.SignedInAccount;
        if (account is null || !SafeName().IsMatch(name))
        {
            done(account is null ? SavedGameStatus.NotSignedIn : SavedGameStatus.ServiceError, null);
            return;
        }

        done(_faults.OpenFails ? SavedGameStatus.ServiceError : SavedGameStatus.Success, _faults.OpenFails ? null : new SavedGameHandle(name, account.Name));
    });

    public void Read(SavedGameHandle game, Action<SavedGameStatus, byte[]?> done) => Answer(() =>
    {
        if (FileOf(game) is not { } path)
        {
            done(SavedGameStatus.NotSignedIn, null);
            return;
        }

        if (_faults.ReadFails)
        {
            done(SavedGameStatus.ServiceError, null);
            return;
        }

        try
        {
            done(SavedGameStatus.Success, File.Exists(path) ? File.ReadAllBytes(path) : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"saved games: cannot read {path}: {e.Message}");
            done(SavedGameStatus.ServiceError, null);
        }
    });

    public void Commit(SavedGameHandle game, byte[] contents, Action<SavedGameStatus, SavedGameHandle?> done) => Answer(() =>
    {
        if (FileOf(game) is not { } path)
        {
            done(SavedGameStatus.NotSignedIn, null);
            return;
        }

        if (_faults.CommitFails)
        {
            done(SavedGameStatus.ServiceError, null);
            return;
        }

        try
        {
            AtomicFile.Write(path, contents);
            done(SavedGameStatus.Success, game);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"saved games: cannot write {path}: {e.Message}");
            done(SavedGameStatus.ServiceError, null);
        }
    });

    /// <summary>The file of an opened saved game; null when its account is no longer the one signed in.</summary>
    private string? FileOf(SavedGameHandle game) =>
        _accounts.SignedInAccount is { } account && account.Name == game.PlayerId && SafeName().IsMatch(game.Name)
            ? Path.Combine(_cloud.AccountFolder(account), game.Name + EXTENSION)
            : null;

    private void Answer(Action answer) => _dispatcher.Post(answer, _faults.Delay);

    /// <summary>Names are single path segments of plain characters, so none can reach outside the account's folder.</summary>
    [GeneratedRegex("^[a-z0-9_-]{1,64}\\z")]
    private static partial Regex SafeName();
}
