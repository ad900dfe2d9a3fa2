namespace Jellyfall.Desktop.Fonts;

/// <summary>
/// Finds the game's fonts in font folders by their file names: the first folder that holds one of the known
/// files wins, and within a folder the earlier name. Only .ttf files are named: the rasteriser cannot read
/// .ttc collections.
/// </summary>
internal static class FolderFontSearch
{
    // DejaVu and Nanum are what packages carry; the others come with Windows and macOS.
    private static readonly string[] LatinNames = ["DejaVuSans.ttf", "segoeui.ttf", "arial.ttf"];
    private static readonly string[] HangulNames = ["NanumGothic.ttf", "malgun.ttf", "AppleGothic.ttf"];

    /// <returns>The Latin and the Hangul font found, each null when no folder holds one.</returns>
    public static (string? Latin, string? Hangul) Find(IEnumerable<string> folders)
    {
        string? latin = null;
        string? hangul = null;
        foreach (var folder in folders)
        {
            var files = FilesOf(folder);
            latin ??= First(files, LatinNames);
            hangul ??= First(files, HangulNames);
        }

        return (latin, hangul);
    }

    private static Dictionary<string, string> FilesOf(string folder)
    {
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                byName.TryAdd(Path.GetFileName(file), file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing or unreadable folder holds no fonts for this run.
        }

        return byName;
    }

    private static string? First(Dictionary<string, string> files, string[] names)
    {
        foreach (var name in names)
        {
            if (files.TryGetValue(name, out var file))
            {
                return file;
            }
        }

        return null;
    }
}
