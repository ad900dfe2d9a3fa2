using System.Text;
using Jellyfall.Platform.Services;

namespace Jellyfall.Testing.Services;

/// <summary>
/// The saved games that devices of a test share: per player and name the saved game's contents with the time it
/// was written, the conflicting versions a sync tool left beside it, and whatever a resolution kept aside.
/// Every write is stamped with <see cref="Now"/>, which then moves on a minute, so later writes are newer.
/// </summary>
public sealed class ScriptedCloud
{
    private const string PlayCloudName = "vellobo_data";

    private readonly Dictionary<(string Player, string Name), Stamped> _games = new();
    private readonly Dictionary<(string Player, string Name), List<(string Version, Stamped Contents)>> _conflicts = new();

    public DateTimeOffset Now { get; set; } = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>Every version a resolution set aside, oldest first, as texts.</summary>
    public List<string> KeptAside { get; } = new();

    public string? TextOf(string player, string name = PlayCloudName) =>
        _games.TryGetValue((player, name), out var game) ? Encoding.UTF8.GetString(game.Bytes) : null;

    public void Put(string player, string text, string name = PlayCloudName) => Write(player, name, Encoding.UTF8.GetBytes(text));

    public void Remove(string player, string name = PlayCloudName) => _games.Remove((player, name));

    /// <summary>A conflicting version, as a sync tool leaves one when two devices wrote before they were in step.</summary>
    public void PutConflict(string player, string version, string text, string name = PlayCloudName) =>
        ConflictList(player, name).Add((version, new Stamped(Encoding.UTF8.GetBytes(text), Stamp())));

    public IReadOnlyList<string> ConflictTexts(string player, string name = PlayCloudName) =>
        ConflictList(player, name).Select(c => Encoding.UTF8.GetString(c.Contents.Bytes)).ToList();

    internal SavedGameHandle Handle(string player, string name, bool listConflicts) => new(name, player)
    {
        Modified = _games.TryGetValue((player, name), out var game) ? game.Modified : null,
        Conflicts = listConflicts
            ? ConflictList(player, name).Select(c => new SavedGameHandle(name, player) { Version = c.Version, Modified = c.Contents.Modified }).ToList()
            : [],
    };

    internal byte[]? Read(SavedGameHandle game) => game.Version is null
        ? _games.GetValueOrDefault((game.PlayerId, game.Name))?.Bytes
        : ConflictList(game.PlayerId, game.Name).FirstOrDefault(c => c.Version == game.Version).Contents?.Bytes;

    internal void Write(string player, string name, byte[] bytes) => _games[(player, name)] = new Stamped(bytes, Stamp());

    /// <returns>false, changing nothing, when the chosen version is not there.</returns>
    internal bool Resolve(SavedGameHandle game, SavedGameHandle chosen)
    {
        var conflicts = ConflictList(game.PlayerId, game.Name);
        if (chosen.Version is not null)
        {
            if (Read(chosen) is not { } contents)
            {
                return false;
            }

            if (TextOf(game.PlayerId, game.Name) is { } replaced)
            {
                KeptAside.Add(replaced);
            }

            Write(game.PlayerId, game.Name, contents);
        }

        KeptAside.AddRange(conflicts.Where(c => c.Version != chosen.Version).Select(c => Encoding.UTF8.GetString(c.Contents.Bytes)));
        conflicts.Clear();
        return true;
    }

    private List<(string Version, Stamped Contents)> ConflictList(string player, string name) =>
        _conflicts.TryGetValue((player, name), out var list) ? list : _conflicts[(player, name)] = new();

    private DateTimeOffset Stamp()
    {
        var now = Now;
        Now = now.AddMinutes(1);
        return now;
    }

    private sealed record Stamped(byte[] Bytes, DateTimeOffset Modified);
}
