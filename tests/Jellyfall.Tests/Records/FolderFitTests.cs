/*
 * Checks FolderFit.Fit against a table of paths, limits and expected texts, with both slash
 * styles.
 */
using Jellyfall.Play.Replays;

namespace Jellyfall.Tests.Records;

/// <summary>A folder's path cut to fit the watch bar: its first part and as many last parts as fit, "…" between.</summary>
public class FolderFitTests
{
    /// <summary>
    /// The limit is inclusive: "~/…/share/jellyfall/exports" has 27 characters, so it fits 27 but
    /// loses "share" at 26. The last part stays even when too long, as "~/…/exports" (11) does at
    /// 5, and a path with nothing to drop between its ends comes back whole.
    /// </summary>
    public static TheoryData<string, int, string> Folders => new()
    {
        { "~/.local/share/jellyfall/exports", 40, "~/.local/share/jellyfall/exports" },
        { "~/.local/share/jellyfall/exports", 27, "~/…/share/jellyfall/exports" },
        { "~/.local/share/jellyfall/exports", 26, "~/…/jellyfall/exports" },
        { "~/.local/share/jellyfall/exports", 20, "~/…/exports" },
        { "~/.local/share/jellyfall/exports", 5, "~/…/exports" },
        { "/mnt/a-very-long-disk-name/games/jellyfall/exports", 30, "/…/games/jellyfall/exports" },
        { @"~\AppData\Local\Jellyfall\exports", 28, @"~\…\Local\Jellyfall\exports" },
        { @"D:\Games\Portable\Jellyfall\exports", 22, @"D:\…\Jellyfall\exports" },
        { "~/exports", 4, "~/exports" },
        { "a-folder-name-with-no-separator", 10, "a-folder-name-with-no-separator" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_long_folder_keeps_its_start_and_its_last_parts(string folder, int maxChars, string shown)
    {
        Assert.Equal(shown, FolderFit.Fit(folder, maxChars));
    }
}
