/*
 * Checks the shortening of paths for display by passing a path and a home folder to
 * HomeShortPath.Of and comparing the text that comes back.
 */
using Jellyfall.Desktop.Files;

namespace Jellyfall.Tests.Desktop;

/// <summary>The home folder written "~" at the start of a path the player reads, and nowhere else.</summary>
public class HomeShortPathTests
{
    /// <summary>
    /// A slash at the end of the home folder makes no difference. /home/anabel only shares its
    /// first letters with /home/ana and stays whole, and an empty home or the root shortens
    /// nothing.
    /// </summary>
    public static TheoryData<string, string, string> Paths => new()
    {
        { "/home/ana/.local/share/jellyfall/exports", "/home/ana", "~/.local/share/jellyfall/exports" },
        { "/home/ana/.local/share/jellyfall/exports", "/home/ana/", "~/.local/share/jellyfall/exports" },
        { "/home/ana", "/home/ana", "~" },
        { "/home/anabel/jellyfall/exports", "/home/ana", "/home/anabel/jellyfall/exports" },
        { "/srv/games/jellyfall/exports", "/home/ana", "/srv/games/jellyfall/exports" },
        { "/srv/jellyfall/exports", "", "/srv/jellyfall/exports" },
        { "/jellyfall/exports", "/", "/jellyfall/exports" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Only_a_path_inside_the_home_folder_starts_with_a_tilde(string path, string home, string shown)
    {
        // All three strings are turned to the platform's separator, so the same cases hold where
        // it is a backslash.
        Assert.Equal(shown.Replace('/', Path.DirectorySeparatorChar), HomeShortPath.Of(path.Replace('/', Path.DirectorySeparatorChar), home.Replace('/', Path.DirectorySeparatorChar)));
    }
}
