namespace Jellyfall.SyncRoad;

/// <summary>A step of the road that did not go as a player would see it go; its message says what was expected and what was seen.</summary>
internal sealed class RoadFailure(string message) : Exception(message);
