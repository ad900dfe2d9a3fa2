using Jellyfall.Core;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Platform;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// A .jfreplay file dropped on the window: checked whole and played back in place of the scene on screen, or
/// refused with a log line and a message to the player saying why (the player dropped it and waits for it).
/// Nothing is opened while the game did not start (a refused start).
/// </summary>
internal static class ReplayDrop
{
    public static void Take(GameEngine? engine, IReadOnlyList<string> files, bool gameStarted, IDevLog log, Action<string> tell)
    {
        if (engine is null || !gameStarted || files.Count == 0)
        {
            return;
        }

        if (ReplayFileArgument.TryLoad(files[0], out var run, out var error))
        {
            log.Info($"playing back the dropped replay {files[0]}");
            ReplaySession.Watch(engine, run!);
        }
        else
        {
            log.Warning(error!);
            tell(error!);
        }
    }
}
