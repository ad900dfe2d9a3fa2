namespace Jellyfall.Platform.Storage;

/// <summary>Where an exported run went: the whole path for the log, and for the player its folder as they read it (the home folder as "~") and its file name.</summary>
public sealed record ReplayExport(string Place, string ShownFolder, string FileName);
