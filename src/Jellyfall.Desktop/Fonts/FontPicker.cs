namespace Jellyfall.Desktop.Fonts;

/// <summary>
/// Chooses font files from fontconfig's answers. Only .ttf files qualify: the rasteriser cannot read
/// .ttc collections.
/// </summary>
internal static class FontPicker
{
    /// <summary>
    /// fc-match's choice when it is a .ttf, else the best sans .ttf that fc-list knows; <paramref name="list"/>
    /// runs fc-list, so it is called only in the second case.
    /// </summary>
    public static string? PickLatin(string? matched, Func<IReadOnlyList<string>> list)
    {
        if (matched is not null && IsTrueType(matched))
        {
            return matched;
        }

        return Best(list(), "DejaVuSans.ttf", "Sans");
    }

    public static string? PickHangul(IReadOnlyList<string> listed) => Best(listed, "NanumGothic.ttf", "Gothic");

    /// <summary>The files of fc-list's "file" output: one "path: " per line.</summary>
    public static List<string> ParseList(string output)
    {
        var files = new List<string>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            files.Add(line.TrimEnd(':').Trim());
        }

        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private static string? Best(IReadOnlyList<string> listed, string preferredName, string preferredWord)
    {
        string? byWord = null;
        string? any = null;
        foreach (var file in listed)
        {
            if (!IsTrueType(file))
            {
                continue;
            }

            var name = Path.GetFileName(file);
            if (name.Equals(preferredName, StringComparison.OrdinalIgnoreCase))
            {
                return file;
            }

            if (byWord is null && name.Contains(preferredWord, StringComparison.OrdinalIgnoreCase) && !IsStyled(name))
            {
                byWord = file;
            }

            any ??= file;
        }

        return byWord ?? any;
    }

    private static bool IsTrueType(string file) => file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase);

    // A regular face reads better than bold, italic or mono ones as the game's only font.
    private static bool IsStyled(string name) =>
        name.Contains("Bold", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Italic", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Oblique", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Mono", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Light", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Condensed", StringComparison.OrdinalIgnoreCase);
}
