using System.Globalization;

namespace Jellyfall.Desktop.Files;

/// <summary>Writes what killed a run to crash-&lt;timestamp&gt;.txt in the crash folder (see DataPaths), for a bug report.</summary>
internal static class CrashReport
{
    /// <returns>The file written, or null when even that failed.</returns>
    public static string? Write(string dataFolder, Exception exception, DateTime now)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var file = Path.Combine(dataFolder, $"crash-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.txt");
            // Local time, as in the file name, with its offset: "u" would mark local time as UTC.
            File.WriteAllText(file, $"Jellyfall crashed at {now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}\n{VersionLine()}\n\n{exception}\n");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Which build crashed, for a bug report: the version and, when the build knew it, the commit.
    private static string VersionLine() => $"Version {GameVersion.WithCommit}";
}
