using System.Runtime.InteropServices;

namespace Jellyfall.Desktop.Window;

/// <summary>Finds functions of SDL2, the library MonoGame bundles, under its name on each system.</summary>
internal static class SdlExports
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    /// <returns>The function's address, or zero when SDL2 or the function cannot be found.</returns>
    public static IntPtr Find(string function)
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlExports).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, function, out var address))
            {
                return address;
            }
        }

        return IntPtr.Zero;
    }
}
