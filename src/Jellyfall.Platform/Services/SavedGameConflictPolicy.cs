namespace Jellyfall.Platform.Services;

/// <summary>Which version an open takes when the service holds conflicting versions of one saved game.</summary>
public enum SavedGameConflictPolicy
{
    /// <summary>The version with the longest recorded played time wins.</summary>
    LongestPlayedTime,

    /// <summary>The saved game is opened as it is and every conflicting version is listed, for the caller to resolve.</summary>
    Manual,
}
