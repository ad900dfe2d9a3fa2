namespace Jellyfall.Platform.Services;

/// <summary>An opened saved game: its name and the player id of the account it was opened for.</summary>
public sealed record SavedGameHandle(string Name, string PlayerId);
