namespace Jellyfall.Play.Replays;

/// <summary>
/// A folder's path cut to a number of characters, for a line of the watch bar: its first part (the home folder's
/// "~", a drive, or the root) and as many of its last parts as fit, with "…" for the parts between. The last part
/// is always kept whole, as the folder the file is in.
/// </summary>
public static class FolderFit
{
    private const string GAP = "…";

    public static string Fit(string folder, int maxChars)
    {
        if (folder.Length <= maxChars)
        {
            return folder;
        }

        // The path is the host's: its separator is the one it uses last.
        var at = folder.LastIndexOfAny(['/', '\\']);
        var parts = at < 0 ? [folder] : folder.Split(folder[at]);
        if (parts.Length < 3)
        {
            return folder;
        }

        var separator = folder[at];
        var tail = parts[^1];
        for (var i = parts.Length - 2; i > 0; i--)
        {
            var longer = parts[i] + separator + tail;
            if ((parts[0] + separator + GAP + separator + longer).Length > maxChars)
            {
                break;
            }

            tail = longer;
        }

        return parts[0] + separator + GAP + separator + tail;
    }
}
