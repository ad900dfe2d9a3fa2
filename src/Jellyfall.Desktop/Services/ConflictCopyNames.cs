using System.Text.RegularExpressions;

namespace Jellyfall.Desktop.Services;

/// <summary>
/// The names sync tools give the other version of a file that two machines changed before they were in step,
/// for the saved game "NAME" (the file "NAME.save"): Syncthing's "NAME.sync-conflict-20261225-193000-ABCDEFG.save",
/// the bracketed copies of Dropbox ("NAME (Bob's conflicted copy 2026-12-25).save"), Nextcloud
/// ("NAME (conflicted copy 2026-12-25 193000).save") and unison ("NAME (conflict on ...).save"), and the older
/// Nextcloud and ownCloud form "NAME_conflict-20261225-193000.save". Nothing else is a version: the tools'
/// temporary and half-synced files (".syncthing.*.tmp", "~syncthing~*.tmp", ".unison.*", ".~*", "*.part") and
/// the copies a resolution kept aside never match, since a version starts with the name and ends with ".save".
/// </summary>
internal static partial class ConflictCopyNames
{
    /// <summary>What a resolution appends to a version it keeps aside, so that nothing reads it again.</summary>
    public const string KEPT_ASIDE = "kept";

    public static bool IsConflictCopy(string fileName, string savedGame)
    {
        if (!fileName.StartsWith(savedGame, StringComparison.Ordinal) || !fileName.EndsWith(LocalSavedGames.EXTENSION, StringComparison.Ordinal))
        {
            return false;
        }

        var middle = fileName[savedGame.Length..^LocalSavedGames.EXTENSION.Length];
        return Syncthing().IsMatch(middle) || Bracketed().IsMatch(middle) || Underscored().IsMatch(middle);
    }

    /// <summary>The conflicting versions of <paramref name="savedGame"/> in <paramref name="folder"/>, by file name.</summary>
    public static IEnumerable<string> In(string folder, string savedGame) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, savedGame + "*").Select(Path.GetFileName).OfType<string>().Where(f => IsConflictCopy(f, savedGame))
            : [];

    [GeneratedRegex("^\\.sync-conflict-[0-9]{8}-[0-9]{6}-[A-Za-z0-9]{1,64}\\z")]
    private static partial Regex Syncthing();

    // Dropbox, Nextcloud and unison put a bracket holding the word "conflict" between the name and the extension.
    [GeneratedRegex("^ \\((?=[^()]*conflict)[^()/\\\\\\p{Cc}]{1,200}\\)\\z")]
    private static partial Regex Bracketed();

    [GeneratedRegex("^_conflict-[0-9]{8}-[0-9]{6}\\z")]
    private static partial Regex Underscored();
}
