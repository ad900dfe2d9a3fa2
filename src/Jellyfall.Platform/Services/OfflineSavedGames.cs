/*
 * Turns each saved-game operation into a posted callback carrying NotSignedIn and null, whatever
 * names, handles or bytes are passed in. It keeps no saved-game state, so calls may come in any
 * order.
 */
namespace Jellyfall.Platform.Services;

/// <summary>The saved games of a host that has none: every operation answers that nobody is signed in.</summary>
public sealed class OfflineSavedGames : ISavedGames
{
    private readonly MainThreadDispatcher _dispatcher;

    public OfflineSavedGames(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    /// <summary>
    /// Posting keeps the interface's promise that done never runs inside the call; with no delay,
    /// answers run in posting order.
    /// </summary>
    public void Open(string name, SavedGameConflictPolicy policy, Action<SavedGameStatus, SavedGameHandle?> done) =>
        _dispatcher.Post(() => done(SavedGameStatus.NotSignedIn, null));

    public void Read(SavedGameHandle game, Action<SavedGameStatus, byte[]?> done) =>
        _dispatcher.Post(() => done(SavedGameStatus.NotSignedIn, null));

    public void Commit(SavedGameHandle game, byte[] contents, Action<SavedGameStatus, SavedGameHandle?> done) =>
        _dispatcher.Post(() => done(SavedGameStatus.NotSignedIn, null));

    public void Resolve(SavedGameHandle game, SavedGameHandle chosen, Action<SavedGameStatus, SavedGameHandle?> done) =>
        _dispatcher.Post(() => done(SavedGameStatus.NotSignedIn, null));
}
