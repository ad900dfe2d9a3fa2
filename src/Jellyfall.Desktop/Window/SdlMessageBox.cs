using System.Runtime.InteropServices;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// An error message in a box of the system's own, through the SDL that MonoGame bundles: it needs no started
/// SDL and no window, so it also reaches a player whose game never opened one. Without SDL it shows nothing.
/// </summary>
internal static class SdlMessageBox
{
    private const uint SDL_MESSAGEBOX_ERROR = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, IntPtr title, IntPtr message, IntPtr window);

    /// <summary>Shows <paramref name="message"/> and returns once the player has closed it.</summary>
    public static void Show(string message)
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
