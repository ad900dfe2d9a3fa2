using Jellyfall.AssetGen.Art;
using Jellyfall.AssetGen.Kit;

namespace Jellyfall.AssetGen.Icons;

/// <summary>
/// The application icon's files under icons/: a PNG at each hicolor size (for the Linux desktop entry and the
/// window), an .ico for the Windows executable and an .icns for the macOS bundle, all drawn from one recipe.
/// </summary>
internal static class IconFiles
{
    public const string FOLDER = "icons";

    public static readonly int[] HicolorSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    // Windows picks among these for lists, the taskbar and large views; 256 is its largest.
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    public static string PngPath(int size) => $"{FOLDER}/jellyfall-{size}.png";

    public static IEnumerable<AssetFile> All()
    {
        foreach (var size in HicolorSizes)
        {
            yield return new(PngPath(size), () => Png(size));
        }

        yield return new($"{FOLDER}/jellyfall.ico", () => IcoFile.Write(IcoSizes.Select(s => (s, Png(s)))));
        yield return new($"{FOLDER}/jellyfall.icns", () => IcnsFile.Write(IcnsFile.Sizes.Select(s => (s, Png(s)))));
    }

    private static byte[] Png(int size)
    {
        using var image = Raster.Render(size, size, size / AppIconArt.BOX, AppIconArt.Draw);
        return Raster.EncodePng(image);
    }
}
