/*
 * Answers saved-game calls for tests by posting each result to the dispatcher, so the caller hears
 * it only once Delay has passed. The scripted status, and in Open the player too, is taken at the
 * moment of the call, so changing a setting afterwards affects only later calls. The cloud itself
 * is read or changed when the answer is delivered. The handle from Open carries the player into
 * Read, Commit and Resolve, which do not ask the account again.
 */
using System.Text;
using Jellyfall.Platform.Services;

namespace Jellyfall.Testing.Services;

/// <summary>
/// Saved games that answer as a test tells it: each operation succeeds or fails with a chosen status after a
/// chosen delay. The saved games themselves live in a <see cref="ScriptedCloud"/> that several devices may
/// share; the account is whoever the device's game services have signed in.
/// </summary>
public sealed class ScriptedSavedGames : ISavedGames
{
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IGameServices _account;

    public ScriptedSavedGames(MainThreadDispatcher dispatcher, IGameServices account, ScriptedCloud? cloud = null)
    {
        _dispatcher = dispatcher;
        _account = account;
        Cloud = cloud ?? new ScriptedCloud();
    }

    public ScriptedCloud Cloud { get; }

    public SavedGameStatus OpenAnswer { get; set; } = SavedGameStatus.Success;

    public SavedGameStatus ReadAnswer { get; set; } = SavedGameStatus.Success;

    public SavedGameStatus CommitAnswer { get; set; } = SavedGameStatus.Success;

    public SavedGameStatus ResolveAnswer { get; set; } = SavedGameStatus.Success;

    public double Delay { get; set; } = 0.2;

    public int Opens { get; private set; }

    /// <summary>Every text committed with success, in order.</summary>
    public List<string> Committed { get; } = new();

    public string? TextOf(string player, string name = "vellobo_data") => Cloud.TextOf(player, name);

    public void Put(string player, string text, string name = "vellobo_data") => Cloud.Put(player, text, name);

    public void Open(string name, SavedGameConflictPolicy policy, Action<SavedGameStatus, SavedGameHandle?> done)
    {
        Opens++;
        var player = _account.PlayerId;
        // Being signed out overrides OpenAnswer. The handle is built at delivery, so it shows
        // writes that landed during the delay; it lists conflicts only under the Manual policy.
        var status = player is null ? SavedGameStatus.NotSignedIn : OpenAnswer;
        _dispatcher.Post(
            () => done(status, status == SavedGameStatus.Success ? Cloud.Handle(player!, name, policy == SavedGameConflictPolicy.Manual) : null),
            Delay);
    }

    public void Read(SavedGameHandle game, Action<SavedGameStatus, byte[]?> done)
    {
        var status = ReadAnswer;
        // Success can still bring null contents: the cloud has none to give when the player has no
        // saved game of that name.
        _dispatcher.Post(() => done(status, status == SavedGameStatus.Success ? Cloud.Read(game) : null), Delay);
    }

    public void Commit(SavedGameHandle game, byte[] contents, Action<SavedGameStatus, SavedGameHandle?> done)
    {
        var status = CommitAnswer;
        _dispatcher.Post(
            () =>
            {
                if (status == SavedGameStatus.Success)
                {
                    Cloud.Write(game.PlayerId, game.Name, contents);
                    Committed.Add(Encoding.UTF8.GetString(contents));
                }

                done(status, status == SavedGameStatus.Success ? game : null);
            },
            Delay);
    }

    public void Resolve(SavedGameHandle game, SavedGameHandle chosen, Action<SavedGameStatus, SavedGameHandle?> done)
    {
        var status = ResolveAnswer;
        _dispatcher.Post(
            () =>
            {
                // The cloud is asked only when the script says success, and may still refuse a
                // chosen version that is not there. Both cases reach the caller as ServiceError,
                // whatever other status ResolveAnswer held.
                var resolved = status == SavedGameStatus.Success && Cloud.Resolve(game, chosen);
                done(resolved ? SavedGameStatus.Success : SavedGameStatus.ServiceError, resolved ? Cloud.Handle(game.PlayerId, game.Name, true) : null);
            },
            Delay);
    }
}
