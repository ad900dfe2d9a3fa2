namespace Jellyfall.Desktop.Files;

/// <summary>A path as the player reads it: the home folder at its start written "~", as shells do.</summary>
internal static class HomeShortPath
{
    public static string Of(string path, string home)
    {
        var root = Path.TrimEndingDirectorySeparator(home);
        if (root.Length == 0 || Path.GetPathRoot(root) == root)
        {
            // No home, or a home at a drive's root: "~" would hide nothing but the place itself.
            return path;
        }

        // Windows folders match whatever their letters' case.
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (string.Equals(path, root, comparison))
        {
            return "~";
        }

        return path.StartsWith(root + Path.DirectorySeparatorChar, comparison) ? "~" + path[root.Length..] : path;
    }
}
