using Jellyfall.Platform.Services;

namespace Jellyfall.Testing.Services;

/// <summary>
/// Saved games that answer as a test tells it: each operation succeeds or fails with a chosen status after a
/// chosen delay. The saved games themselves live in a <see cref="Cloud"/> that two devices may share; the
/// account is whoever the device's game services have signed in.
/// </summary>
public sealed class ScriptedSavedGames : ISavedGames
{
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IGameServices _account;

    public ScriptedSavedGames(MainThreadDispatcher dispatcher, IGameServices account, Dictionary<(string Player, string Name), byte[]>? cloud = null)
    {
        _dispatcher = dispatcher;
        _account = account;
        Cloud = cloud ?? new Dictionary<(string Player, string Name), byte[]>();
    }

    /// <summary>Saved game contents by player id and name.</summary>
    public Dictionary<(string Player, string Name), byte[]> Cloud { get; }

    public SavedGameStatus OpenAnswer { get; set; } = SavedGameStatus.Success;

    public SavedGameStatus ReadAnswer { get; set; } = SavedGameStatus.Success;

    public SavedGameStatus CommitAnswer { get; set; } = SavedGameStatus.Success;

    public double Delay { get; set; } = 0.2;

    public int Opens { get; private set; }

    /// <summary>Every text committed with success, in order.</summary>
    public List<string> Committed { get; } = new();

    public string? TextOf(string player, string name = "vellobo_data") =>
        Cloud.TryGetValue((player, name), out var bytes) ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    public void Put(string player, string text, string name = "vellobo_data") => Cloud[(player, name)] = System.Text.Encoding.UTF8.GetBytes(text);

    public void Open(string name, SavedGameConflictPolicy policy, Action<SavedGameStatus, SavedGameHandle?> done)
    {
        Opens++;
        var player = _account.PlayerId;
        var status = player is null ? SavedGameStatus.NotSignedIn : OpenAnswer;
        _dispatcher.Post(() => done(status, status == SavedGameStatus.Success ? new SavedGameHandle(name, player!) : null), Delay);
    }

    public void Read(SavedGameHandle game, Action<SavedGameStatus, byte[]?> done)
    {
        var status = ReadAnswer;
        _dispatcher.Post(() => done(status, status == SavedGameStatus.Success ? Cloud.GetValueOrDefault((game.PlayerId, game.Name)) : null), Delay);
    }

    public void Commit(SavedGameHandle game, byte[] contents, Action<SavedGameStatus, SavedGameHandle?> done)
    {
        var status = CommitAnswer;
        _dispatcher.Post(
            () =>
            {
                if (status == SavedGameStatus.Success)
                {
                    Cloud[(game.PlayerId, game.Name)] = contents;
                    Committed.Add(System.Text.Encoding.UTF8.GetString(contents));
                }

                done(status, status == SavedGameStatus.Success ? game : null);
            },
            Delay);
    }
}
