using Jellyfall.Platform.Scene;

namespace Jellyfall.Desktop.Window;

/// <summary>What the window shows instead of the game once play cannot go on, and the exit code the run ends with.</summary>
internal sealed record PlayStop(SceneRegistry Scenes, string StartScene, int ExitCode);
