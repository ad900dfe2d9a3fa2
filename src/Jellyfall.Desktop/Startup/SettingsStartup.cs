using Jellyfall.Core;
using Jellyfall.Desktop.Storage;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Startup;

/// <summary>
/// Opens the settings file of a start, or says why it is refused; after the game has booted on it, marks the
/// first start finished and keeps a backup of the file that passed every check.
/// </summary>
internal static class SettingsStartup
{
    /// <param name="restoreBackup">Put the newest backup in place first, moving the current file aside.</param>
    public static (SqliteSettingsStore? Store, StartRefusal? Refusal) Open(string dataFolder, GameConfiguration configuration, bool restoreBackup, IDevLog log)
    {
        var backups = new SettingsBackups(dataFolder);
        var filePath = Path.GetFullPath(Path.Combine(dataFolder, SqliteSettingsStore.FILE_NAME));
        if (restoreBackup && Restore(backups, filePath, log) is { } failed)
        {
            return (null, failed);
        }

        try
        {
            return (SqliteSettingsStore.Open(dataFolder, new GameEntryRules(configuration)), null);
        }
        catch (SettingsStoreRefusedException e)
        {
            var hint = e.Reason is SettingsRefusalReason.Damaged or SettingsRefusalReason.NotAFile && backups.Newest is { } newest
                ? $" A copy from the last good start is kept in \"{newest}\": start with --restore-backup to put it in place (the refused file is moved aside, not deleted)."
                : "";
            return (null, new StartRefusal(e.Message + hint, ExitCode(e.Reason)));
        }
    }

    /// <summary>
    /// After a boot on <paramref name="store"/>: the file is sound, and once every entry of a first start is in
    /// it, the first start is marked finished. The game writes those entries when its root is first made (in
    /// the first scene, after the boot), so a first start's file is marked by the next start: marked before,
    /// a start that ended before its first scene (no display, a kill) left a file every later start refused.
    /// </summary>
    public static void Settled(SqliteSettingsStore store, ISettingsEntryRules rules, IDevLog log)
    {
        if (rules.WrittenAtFirstStart.All(store.HasKey))
        {
            store.MarkFirstStartFinished();
        }

        try
        {
            store.KeepBackup();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            // The game runs on without a new backup; the older ones stay.
            log.Warning($"no backup of the settings file was written: {e.Message}");
        }
    }

    private static StartRefusal? Restore(SettingsBackups backups, string filePath, IDevLog log)
    {
        try
        {
            var movedTo = backups.Restore(filePath, DateTime.Now);
            log.Info($"restored the settings file from its newest backup; the file it replaced was moved to {movedTo ?? "(there was none)"}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"--restore-backup: {e.Message}");
            return new StartRefusal($"The backup could not be restored: {e.Message} Nothing was deleted.", ExitCodes.DATA_REFUSED);
        }
    }

    private static int ExitCode(SettingsRefusalReason reason) => reason switch
    {
        SettingsRefusalReason.NotAFile => ExitCodes.DATA_NOT_A_FILE,
        SettingsRefusalReason.NotWritable => ExitCodes.DATA_NOT_WRITABLE,
        SettingsRefusalReason.Locked => ExitCodes.DATA_LOCKED,
        SettingsRefusalReason.DiskFull => ExitCodes.DISK_FULL,
        _ => ExitCodes.DATA_REFUSED,
    };
}
