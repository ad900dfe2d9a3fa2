using Jellyfall.Core;

namespace Jellyfall.Desktop.Files;

/// <summary>
/// Adds the level being played when the run crashed to its crash file, as a replay: "--replay CRASH-FILE"
/// plays it back up to the crash.
/// </summary>
internal static class CrashReplay
{
    public const string HEADING = "The level being played, up to the crash (play it back with --replay and this file):";

    public static void AppendTo(string? crashFile)
    {
        if (crashFile is null)
        {
            return;
        }

        try
        {
            if (GameController.RunSoFarText() is { } replay)
            {
                File.AppendAllText(crashFile, $"\n{HEADING}\n{replay}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // The crash file stands without it.
        }
    }

    /// <summary>The replay in a crash file's text (or the text itself when it is a replay file).</summary>
    public static string ReplayIn(string text)
    {
        var at = text.IndexOf("\n" + HEADING + "\n", StringComparison.Ordinal);
        return at < 0 ? text : text[(at + HEADING.Length + 2)..];
    }
}
