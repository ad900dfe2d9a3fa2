using Jellyfall.Desktop.Window;

namespace Jellyfall.Desktop.Startup;

/// <summary>
/// Tells the player why the game stopped before or instead of its window: always on standard error, and on
/// Windows also in a message box, because a game started from the desktop there has no console to read.
/// </summary>
internal sealed class StartFailureNotice(TextWriter error, HostSystem system, Action<string> messageBox)
{
    public static StartFailureNotice ForThisProcess { get; } = new(Console.Error, HostSystems.Current, SdlMessageBox.Show);

    public void Tell(string message)
    {
        error.WriteLine(message);
        if (system == HostSystem.Windows)
        {
            messageBox(message);
        }
    }
}
