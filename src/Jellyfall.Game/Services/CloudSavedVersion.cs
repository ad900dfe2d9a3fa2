namespace Jellyfall.Services;

/// <summary>One version of the account's saved game as a load read it: the saved game itself, or a conflicting version a sync tool left beside it.</summary>
/// <param name="Text">The version's text; null when it holds none.</param>
public sealed record CloudSavedVersion(SavedGameHandle Handle, string? Text)
{
    /// <summary>When the version was written, as far as the saved-game service knows.</summary>
    public DateTimeOffset? Modified => Handle.Modified;

    public bool IsConflictCopy => Handle.Version is not null;
}
