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
    private const string NEW_GAME_HINT = " To begin a new game instead, start with --new-game (the old settings and their backups are moved aside, not deleted).";

    public static (SqliteSettingsStore? Store, StartRefusal? Refusal) Open(string dataFolder, GameConfiguration configuration, SettingsStartChoice choice, IDevLog log)
    {
        var backups = new SettingsBackups(dataFolder);
        var filePath = Path.GetFullPath(Path.Combine(dataFolder, SqliteSettingsStore.FILE_NAME));
        if (choice != SettingsStartChoice.AsFound && ApplyChoice(choice, backups, dataFolder, filePath, log) is { } failed)
        {
            return (null, failed);
        }

        try
        {
            return (SqliteSettingsStore.Open(dataFolder, new GameEntryRules(configuration)), null);
        }
        catch (SettingsStoreRefusedException e)
        {
            return (null, new StartRefusal(e.Message + Advice(e.Reason, backups), ExitCode(e.Reason)));
        }
    }

    /// <summary>
    /// After a boot on <paramref name="store"/>: the file is sound, and once every entry of a first start is in
    /// it, the first start is marked finished and a backup is kept. The game writes those entries when its
    /// root is first made (in the first scene, after the boot), so a first start's file is marked by the next
    /// start: marked before, a start that ended before its first scene (no display, a kill) left a file every
    /// later start refused. A file without them is not copied: it would push a good backup out.
    /// </summary>
    public static void Settled(SqliteSettingsStore store, ISettingsEntryRules rules, IDevLog log)
    {
        if (rules.WrittenAtFirstStart.All(store.HasKey))
        {
            store.MarkFirstStartFinished();
            WriteFirstStartMark(Path.GetDirectoryName(store.FilePath)!, log);
        }

        try
        {
            if (!store.KeepBackup())
            {
                log.Info("no backup of the settings file was written: its first start has not finished yet");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            // The game runs on without a new backup; the older ones stay.
            log.Warning($"no backup of the settings file was written: {e.Message}");
        }
    }

    /// <summary>What the player can do about a refused file: put its backup in place, or (a lost one) begin again.</summary>
    private static string Advice(SettingsRefusalReason reason, SettingsBackups backups)
    {
        var lost = reason == SettingsRefusalReason.Lost;
        var backup = reason is SettingsRefusalReason.Damaged or SettingsRefusalReason.NotAFile or SettingsRefusalReason.Lost && backups.Newest is { } newest
            ? $" A copy from the last good start is kept in \"{newest}\": start with --restore-backup to put it in place (the refused file is moved aside, not deleted)."
            : lost ? " No backup of it is left." : "";
        return lost ? backup + NEW_GAME_HINT : backup;
    }

    private static void WriteFirstStartMark(string folder, IDevLog log)
    {
        try
        {
            FirstStartMark.Write(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The backups still tell a lost settings file from a new one.
            log.Warning($"the first-start mark {FirstStartMark.FILE_NAME} could not be written: {e.Message}");
        }
    }

    /// <summary>Moves files as --new-game or --restore-backup asked, before the file is opened.</summary>
    private static StartRefusal? ApplyChoice(SettingsStartChoice choice, SettingsBackups backups, string dataFolder, string filePath, IDevLog log)
    {
        var option = choice == SettingsStartChoice.NewGame ? "--new-game" : "--restore-backup";
        try
        {
            if (choice == SettingsStartChoice.NewGame)
            {
                var movedTo = backups.SetAllAside(filePath, DateTime.Now);
                FirstStartMark.Remove(dataFolder);
                log.Info($"a new game starts; the settings file was moved to {movedTo ?? "(there was none)"}, its backups beside it");
            }
            else
            {
                var movedTo = backups.Restore(filePath, DateTime.Now);
                log.Info($"restored the settings file from its newest backup; the file it replaced was moved to {movedTo ?? "(there was none)"}");
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{option}: {e.Message}");
            var what = choice == SettingsStartChoice.NewGame ? "The old settings could not be moved aside" : "The backup could not be restored";
            return new StartRefusal($"{what}: {e.Message} Nothing was deleted.", ExitCodes.DATA_REFUSED);
        }
    }

    private static int ExitCode(SettingsRefusalReason reason) => reason switch
    {
        SettingsRefusalReason.NotAFile => ExitCodes.DATA_NOT_A_FILE,
        SettingsRefusalReason.NotWritable => ExitCodes.DATA_NOT_WRITABLE,
        SettingsRefusalReason.Locked => ExitCodes.DATA_LOCKED,
        SettingsRefusalReason.DiskFull => ExitCodes.DISK_FULL,
        SettingsRefusalReason.Lost => ExitCodes.DATA_LOST,
        _ => ExitCodes.DATA_REFUSED,
    };
}
