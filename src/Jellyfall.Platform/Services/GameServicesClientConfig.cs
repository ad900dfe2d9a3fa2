namespace Jellyfall.Platform.Services;

/// <summary>How the game sets up its game-services client: the application identity issued by the service and its switches.</summary>
public sealed record GameServicesClientConfig(string ApplicationId, bool SavedGames, bool DebugLog);
