namespace Jellyfall.Platform.Services;

/// <summary>
/// An opened saved game: its name and the player id of the account it was opened for. Opened with
/// <see cref="SavedGameConflictPolicy.Manual"/>, it also lists the conflicting versions the service holds beside it.
/// </summary>
public sealed record SavedGameHandle(string Name, string PlayerId)
{
    /// <summary>When this version was last written, as far as the service knows; null when it does not.</summary>
    public DateTimeOffset? Modified { get; init; }

    /// <summary>Null for the saved game itself; otherwise the service's name for one conflicting version of it.</summary>
    public string? Version { get; init; }

    /// <summary>The conflicting versions beside the saved game; always empty under automatic resolution.</summary>
    public IReadOnlyList<SavedGameHandle> Conflicts { get; init; } = [];
}
