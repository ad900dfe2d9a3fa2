using System.Runtime.InteropServices;
using Jellyfall.Desktop.Window;

namespace Jellyfall.Desktop.Startup;

/// <summary>
/// Tells the player why the game stopped before or instead of its window: always on standard error, and on
/// Windows also in a message box, because a game started from the desktop there has no console to read.
/// </summary>
internal sealed class StartFailureNotice(TextWriter error, HostSystem system, Action<string> messageBox)
{
    private const uint SDL_MESSAGEBOX_ERROR = 0x10;

    public static StartFailureNotice ForThisProcess { get; } = new(Console.Error, HostSystems.Current, SdlMessageBox);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, IntPtr title, IntPtr message, IntPtr window);

    public void Tell(string message)
    {
        error.WriteLine(message);
        if (system == HostSystem.Windows)
        {
            messageBox(message);
        }
    }

    // SDL shows it without being started and without a window; when SDL is out of reach, standard error stays.
    private static void SdlMessageBox(string message)
    {
        var show = SdlExports.Find("SDL_ShowSimpleMessageBox");
        if (show == 0)
        {
            return;
        }

        var title = Marshal.StringToCoTaskMemUTF8("Jellyfall");
        var text = Marshal.StringToCoTaskMemUTF8(message);
        try
        {
            Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBox>(show)(SDL_MESSAGEBOX_ERROR, title, text, IntPtr.Zero);
        }
        finally
        {
            Marshal.FreeCoTaskMem(title);
            Marshal.FreeCoTaskMem(text);
        }
    }
}
