namespace Jellyfall.Desktop.Startup;

/// <summary>Why this run shows the start-failure screen instead of the game, and the exit code it ends with.</summary>
internal sealed record StartRefusal(string Message, int ExitCode);
