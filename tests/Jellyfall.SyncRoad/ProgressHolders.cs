using Jellyfall.Core;
using Jellyfall.Desktop.Files;
using Jellyfall.Desktop.Services;
using Jellyfall.Desktop.Storage;
using Jellyfall.Services;
using Jellyfall.Testing;

namespace Jellyfall.SyncRoad;

/// <summary>
/// Every place that holds a copy of the progress: each data folder's settings file, and each record file in
/// the cloud folders, whatever its name (the saved game, a sync tool's conflict copy, a copy kept aside).
/// </summary>
internal static class ProgressHolders
{
    private const long LARGEST_RECORD_BYTES = 1 << 20;

    /// <summary>Each holder's name and the progress it holds, data folders first; a data folder without a settings file holds nothing.</summary>
    public static IEnumerable<(string Holder, Progress Progress)> Read(IEnumerable<string> dataDirs, IEnumerable<string> cloudDirs) =>
        dataDirs.Where(HasSettingsFile).Select(d => ($"settings file of {d}", OfDataFolder(d))).Concat(cloudDirs.SelectMany(OfCloudFolder));

    public static bool HasSettingsFile(string dataDir) => File.Exists(Path.Combine(dataDir, SqliteSettingsStore.FILE_NAME));

    /// <summary>The progress the settings file of a data folder holds, read by the game itself.</summary>
    /// <exception cref="RoadFailure">There is no settings file, or a game is running on the folder.</exception>
    public static Progress OfDataFolder(string dataDir)
    {
        if (!HasSettingsFile(dataDir))
        {
            throw new RoadFailure($"{dataDir} holds no settings file");
        }

        using var folderLock = DataFolderLock.Take(dataDir);
        if (folderLock.Outcome != DataFolderLockOutcome.Held)
        {
            throw new RoadFailure($"the lock of {dataDir} is not ours ({folderLock.Outcome}): a game may be running on it");
        }

        var configuration = new GameConfiguration();
        using var store = SqliteSettingsStore.Open(dataDir, new GameEntryRules(configuration));
        FreshProcess.Start(store: store, keyPhrase: configuration.KeyPhrase);
        var progress = Progress.Of(GameController.GetInstance().resourceHandler.GetTouchData());
        FreshProcess.Reset();
        return progress;
    }

    /// <summary>The progress in the saved game itself (not a copy beside it); null when there is none.</summary>
    public static Progress? OfSavedGame(string cloudDir) =>
        Directory.EnumerateFiles(cloudDir, PlayCloudDataManager.m_saveFileName + LocalSavedGames.EXTENSION, SearchOption.AllDirectories)
            .Select(File.ReadAllText)
            .Select(text => TouchDataReader.TryRead(text, out var record, out _) ? Progress.Of(record!) : null)
            .SingleOrDefault();

    /// <summary>The record files anywhere in a cloud folder (outside the sync tool's own folders), with their progress.</summary>
    public static IEnumerable<(string Holder, Progress Progress)> OfCloudFolder(string cloudDir) =>
        from file in Directory.EnumerateFiles(cloudDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        let relative = Path.GetRelativePath(cloudDir, file)
        where !relative.StartsWith(".st", StringComparison.Ordinal) && new FileInfo(file).Length <= LARGEST_RECORD_BYTES
        let record = TouchDataReader.TryRead(File.ReadAllText(file), out var read, out _) ? read : null
        where record is not null
        select ($"{cloudDir}: {relative}", Progress.Of(record));
}
