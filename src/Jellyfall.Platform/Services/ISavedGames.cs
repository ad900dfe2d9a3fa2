namespace Jellyfall.Platform.Services;

/// <summary>
/// The saved games of the signed-in game-services account: named byte contents, opened, read and committed.
/// Every answer comes later, on the main thread, through the run's <see cref="MainThreadDispatcher"/>, with
/// the status of the operation; never inside the call. The answer may come from a cache or the network.
/// </summary>
public interface ISavedGames
{
    /// <summary>Opens (or creates, empty) the saved game <paramref name="name"/>; the handle is null unless the status is a success.</summary>
    void Open(string name, SavedGameConflictPolicy policy, Action<SavedGameStatus, SavedGameHandle?> done);

    /// <summary>Reads an opened saved game, or one of its conflicting versions; the bytes are null when it holds none, and on a failure.</summary>
    void Read(SavedGameHandle game, Action<SavedGameStatus, byte[]?> done);

    /// <summary>Replaces the contents of an opened saved game, whole or not at all; no metadata is kept.</summary>
    void Commit(SavedGameHandle game, byte[] contents, Action<SavedGameStatus, SavedGameHandle?> done);

    /// <summary>
    /// Ends a conflict: the contents of <paramref name="chosen"/> (the saved game itself or one of its conflicting
    /// versions) become the saved game's, and every other version is kept aside where no open finds it again.
    /// Nothing is deleted. Answers with the saved game, now without conflicts.
    /// </summary>
    void Resolve(SavedGameHandle game, SavedGameHandle chosen, Action<SavedGameStatus, SavedGameHandle?> done);
}
