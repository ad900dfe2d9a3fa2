using System.Runtime.InteropServices;
using Jellyfall.Desktop.Assets;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Gives the window the game's icon (the generator's icons/ in the assets folder) through SDL, in place of
/// the framework's own. A missing or unreadable icon leaves the window as it was, with a log line.
/// </summary>
internal static class WindowIcon
{
    public const string FILE = "icons/jellyfall-128.png";

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine, as the PNG decodes.
    private const uint RGBA_BYTES = 0x16762004;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurface(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    public static void Set(IntPtr window, string assetsFolder, IDevLog log)
    {
        var path = Path.Combine(assetsFolder, FILE);
        var create = SdlExports.Find("SDL_CreateRGBSurfaceWithFormatFrom");
        var set = SdlExports.Find("SDL_SetWindowIcon");
        var free = SdlExports.Find("SDL_FreeSurface");
        if (create == 0 || set == 0 || free == 0)
        {
            log.Warning("SDL cannot set the window's icon here");
            return;
        }

        (int Width, int Height, byte[] Rgba) icon;
        try
        {
            icon = PngPixels.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            log.Warning($"the window's icon {path} cannot be read ({e.Message})");
            return;
        }

        var pinned = GCHandle.Alloc(icon.Rgba, GCHandleType.Pinned);
        try
        {
            var surface = Marshal.GetDelegateForFunctionPointer<CreateSurface>(create)(pinned.AddrOfPinnedObject(), icon.Width, icon.Height, 32, icon.Width * 4, RGBA_BYTES);
            if (surface == 0)
            {
                log.Warning("SDL could not make the window's icon");
                return;
            }

            // SDL copies the pixels: the surface and the array are freed at once.
            Marshal.GetDelegateForFunctionPointer<SetIcon>(set)(window, surface);
            Marshal.GetDelegateForFunctionPointer<FreeSurface>(free)(surface);
        }
        finally
        {
            pinned.Free();
        }
    }
}
