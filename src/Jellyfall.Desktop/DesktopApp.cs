using System.Globalization;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Desktop.Diagnostics;
using Jellyfall.Desktop.Files;
using Jellyfall.Desktop.Fonts;
using Jellyfall.Desktop.Logging;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop;

/// <summary>
/// One run of the desktop game: finds the data folder and log, then waits for the fonts and opens the stored
/// settings (see <see cref="StartupWork"/>) while the window comes up, and runs the window. A damaged settings file is left alone and explained on screen instead of the game; a crash leaves
/// a crash file in the crash folder.
/// </summary>
internal static class DesktopApp
{
    /// <param name="fonts">The search for the fonts, begun when the process started.</param>
    public static int Run(DesktopOptions options, FontLocator fonts)
    {
        var paths = DataPaths.ForThisMachine(options.DataDir);
        try
        {
            paths.Create();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartFailureNotice.ForThisProcess.Tell($"Jellyfall cannot create its data folder {paths.DataFolder}: {e.Message}");
            return ExitCodes.DATA_REFUSED;
        }

        using var log = new FileDevLog(paths.LogFile);
        log.Info($"Jellyfall starting; data folder {paths.DataFolder}");
        try
        {
            using var instance = DataFolderLock.Take(paths.DataFolder);
            return Start(options, fonts, paths, log, FolderLockRefusal.For(instance));
        }
        catch (Exception e) when (DiskFullStop.Is(e))
        {
            // Every write acknowledged before this one is in the settings file; this one was not made.
            log.Warning($"stopped: the disk is full: {e.Message}");
            StartFailureNotice.ForThisProcess.Tell($"Jellyfall stopped because the disk of {paths.DataFolder} is full. Everything saved before was kept; free some space and start again.");
            return ExitCodes.DISK_FULL;
        }
        catch (Exception e)
        {
            // Nothing more is written after a failure: only the crash file, for a bug report.
            var file = CrashReport.Write(paths.CrashFolder, e, DateTime.Now);
            CrashReplay.AppendTo(file);
            log.Warning($"crashed: {e.GetType().Name}: {e.Message}");
            StartFailureNotice.ForThisProcess.Tell(file is null ? $"Jellyfall crashed: {e}" : $"Jellyfall crashed; the details are in {file}");
            return ExitCodes.CRASHED;
        }
    }

    private static int Start(DesktopOptions options, FontLocator fontSearch, DataPaths paths, IDevLog log, StartRefusal? folderRefusal)
    {
        var stats = options.StatsFile is null ? null : new RunStats();
        stats?.Reached(StartPhase.OptionsRead);
        FirstUseWarmUp.Begin();
        // The fonts are waited for beside the window, which comes up meanwhile; the settings file is left alone
        // by a start without a font: the work opens it only once they are found.
        using var work = StartupWork.Begin(options, paths, () => FontsAndLanguage(options, fontSearch, log, stats), folderRefusal, log, stats);
        int code;
        try
        {
            code = WindowRun.Run(work, new WindowSizeFile(paths.LocalFolder, log), log);
        }
        catch (NoFontFoundException e)
        {
            log.Warning(e.Message);
            StartFailureNotice.ForThisProcess.Tell("Jellyfall needs a font: install a TrueType font (for example fonts-dejavu-core) and fontconfig.");
            return ExitCodes.NO_FONT;
        }

        if (stats is not null && !RunStatsFile.TryWrite(options.StatsFile!, stats.Finish(), Console.Error))
        {
            log.Warning($"the figures of the run could not be written to {options.StatsFile}");
        }

        return code;
    }

    /// <exception cref="NoFontFoundException">No usable font exists.</exception>
    private static (FontFiles, DeviceLanguage) FontsAndLanguage(DesktopOptions options, FontLocator fontSearch, IDevLog log, RunStats? stats)
    {
        var fonts = fontSearch.Find(log) ?? throw new NoFontFoundException();
        stats?.Reached(StartPhase.FontsFound);
        var (language, languageWarning) = LanguageChoice.Decide(
            options.Language,
            CultureInfo.CurrentUICulture.Name,
            Environment.GetEnvironmentVariable("LANG"),
            fonts.Hangul is not null);
        if (languageWarning is not null)
        {
            log.Warning(languageWarning);
        }

        log.Info($"language: {language}");
        return (fonts, language);
    }
}
