using System.Text.RegularExpressions;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Services;

/// <summary>
/// Saved games kept on this machine: each account's saved game "NAME" is the file "NAME.save" in the account's
/// folder of the cloud folder. A commit replaces the file atomically, so a crash or a power cut leaves the old
/// contents or the new. A sync tool that keeps the cloud folder in step between machines carries the saves
/// across; when two machines wrote before they were in step, the tool leaves the other version beside the file
/// (<see cref="ConflictCopyNames"/>), which a manual open lists and a resolution keeps aside. Answers come on the
/// main thread after the fault plan's delay, which can also make each operation fail.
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

        if (_faults.OpenFails)
        {
            done(SavedGameStatus.ServiceError, null);
            return;
        }

        var folder = _cloud.AccountFolder(account);
        done(SavedGameStatus.Success, Describe(new SavedGameHandle(name, account.Name), folder, policy == SavedGameConflictPolicy.Manual));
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

        Guarded(path, "read", () => done(SavedGameStatus.Success, File.Exists(path) ? File.ReadAllBytes(path) : null), done);
    });

    public void Commit(SavedGameHandle game, byte[] contents, Action<SavedGameStatus, SavedGameHandle?> done) => Answer(() =>
    {
        if (game.Version is not null || FileOf(game) is not { } path)
        {
            done(SavedGameStatus.NotSignedIn, null);
            return;
        }

        if (_faults.CommitFails)
        {
            done(SavedGameStatus.ServiceError, null);
            return;
        }

        Guarded(path, "write", () =>
        {
            AtomicFile.Write(path, contents);
            done(SavedGameStatus.Success, game);
        }, done);
    });

    public void Resolve(SavedGameHandle game, SavedGameHandle chosen, Action<SavedGameStatus, SavedGameHandle?> done) => Answer(() =>
    {
        if (game.Version is not null || FileOf(game) is not { } path)
        {
            done(SavedGameStatus.NotSignedIn, null);
            return;
        }

        if (chosen.Name != game.Name || FileOf(chosen) is not { } chosenPath)
        {
            done(SavedGameStatus.ServiceError, null);
            return;
        }

        Guarded(path, "resolve", () =>
        {
            if (chosen.Version is not null)
            {
                // The saved game never goes missing: its old contents are copied aside before the chosen ones replace them.
                var contents = File.ReadAllBytes(chosenPath);
                if (File.Exists(path))
                {
                    _log.Info($"saved games: kept aside {Path.GetFileName(AtomicFile.CopyAside(path, ConflictCopyNames.KEPT_ASIDE))}");
                }

                AtomicFile.Write(path, contents);
            }

            foreach (var version in game.Conflicts)
            {
                if (FileOf(version) is { } copy && File.Exists(copy))
                {
                    _log.Info($"saved games: kept aside {Path.GetFileName(AtomicFile.SetAside(copy, ConflictCopyNames.KEPT_ASIDE))}");
                }
            }

            done(SavedGameStatus.Success, Describe(game with { Conflicts = [] }, Path.GetDirectoryName(path)!, listConflicts: false));
        }, done);
    });

    private static SavedGameHandle Describe(SavedGameHandle game, string folder, bool listConflicts) => game with
    {
        Modified = WrittenAt(Path.Combine(folder, game.Name + EXTENSION)),
        Conflicts = listConflicts
            ? ConflictCopyNames.In(folder, game.Name)
                .Select(copy => game with { Version = copy, Modified = WrittenAt(Path.Combine(folder, copy)), Conflicts = [] })
                .ToList()
            : [],
    };

    private static DateTimeOffset? WrittenAt(string path) => File.Exists(path) ? new DateTimeOffset(File.GetLastWriteTimeUtc(path)) : null;

    /// <summary>
    /// The file of an opened saved game, or of one of its conflicting versions; null when its account is no longer
    /// the one signed in, or the version is not a conflict copy's name.
    /// </summary>
    private string? FileOf(SavedGameHandle game)
    {
        if (_accounts.SignedInAccount is not { } account || account.Name != game.PlayerId || !SafeName().IsMatch(game.Name))
        {
            return null;
        }

        var file = game.Version ?? game.Name + EXTENSION;
        return game.Version is null || ConflictCopyNames.IsConflictCopy(file, game.Name) ? Path.Combine(_cloud.AccountFolder(account), file) : null;
    }

    private void Guarded<T>(string path, string doing, Action act, Action<SavedGameStatus, T?> done)
        where T : class
    {
        try
        {
            act();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"saved games: cannot {doing} {path}: {e.Message}");
            done(SavedGameStatus.ServiceError, null);
        }
    }

    private void Answer(Action answer) => _dispatcher.Post(answer, _faults.Delay);

    /// <summary>Names are single path segments of plain characters, so none can reach outside the account's folder.</summary>
    [GeneratedRegex("^[a-z0-9_-]{1,64}\\z")]
    private static partial Regex SafeName();
}
