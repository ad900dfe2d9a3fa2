namespace Jellyfall.Desktop.Fonts;

/// <summary>
/// The folders searched for font files, in order: the game's own fonts/ beside the executable (a package
/// carries its fonts there), then the system's font folders on Windows and macOS. Linux asks fontconfig
/// instead, after the game's own folder.
/// </summary>
internal static class FontFolders
{
    public const string OWN_FOLDER = "fonts";

    public static IReadOnlyList<string> For(HostSystem system, string appFolder, Func<string, string?> environment, string home)
    {
        var folders = new List<string> { Path.Combine(appFolder, OWN_FOLDER) };
        switch (system)
        {
            case HostSystem.Windows:
                folders.Add(Path.Combine(environment("WINDIR") ?? @"C:\Windows", "Fonts"));
                if (environment("LOCALAPPDATA") is { Length: > 0 } local)
                {
                    // Fonts installed for one user only.
                    folders.Add(Path.Combine(local, "Microsoft", "Windows", "Fonts"));
                }

                break;
            case HostSystem.MacOS:
                folders.Add(Path.Combine(home, "Library", "Fonts"));
                folders.Add("/Library/Fonts");
                folders.Add("/System/Library/Fonts/Supplemental");
                folders.Add("/System/Library/Fonts");
                break;
        }

        return folders;
    }
}
