namespace Jellyfall.Platform.Services;

/// <summary>How a saved-game operation ended; the log shows its name as it stands.</summary>
public enum SavedGameStatus
{
    Success,

    /// <summary>Nobody is signed in, or the handle belongs to another account than the one signed in.</summary>
    NotSignedIn,

    /// <summary>The service could not reach or read its storage.</summary>
    ServiceError,
}
