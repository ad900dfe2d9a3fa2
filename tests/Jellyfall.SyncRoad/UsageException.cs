namespace Jellyfall.SyncRoad;

/// <summary>The command line asks for something the driver does not do.</summary>
internal sealed class UsageException(string message) : Exception(message);
