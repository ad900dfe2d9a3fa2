using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Assets;

/// <summary>Lists the files of an asset folder; a missing folder has none, and an unreadable one is said in the log.</summary>
internal static class AssetFolder
{
    public static string[] List(string folder, string pattern, IDevLog log)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder costs its assets, not the run.
            log.Warning($"the asset folder {folder} cannot be read: {e.Message}");
            return [];
        }
    }
}
