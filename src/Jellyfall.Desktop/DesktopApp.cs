using System.Globalization;
using Jellyfall.Core;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Desktop.Diagnostics;
using Jellyfall.Desktop.Files;
using Jellyfall.Desktop.Fonts;
using Jellyfall.Desktop.Logging;
using Jellyfall.Desktop.Services;
using Jellyfall.Desktop.Services.Adverts;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Storage;
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Storage;
using Jellyfall.Scenes;

namespace Jellyfall.Desktop;

/// <summary>
/// One run of the desktop game: finds the data folder, log and fonts, opens the stored settings, and runs the
/// window. A damaged settings file is left alone and explained on screen instead of the game; a crash leaves
/// a crash file in the data folder.
/// </summary>
internal static class DesktopApp
{
    public static int Run(DesktopOptions options)
    {
        var paths = DataPaths.ForThisMachine(options.DataDir);
        try
        {
            paths.Create();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Jellyfall cannot create its data folder {paths.DataFolder}: {e.Message}");
            return ExitCodes.DATA_REFUSED;
        }

        using var log = new FileDevLog(paths.LogFile);
        log.Info($"Jellyfall starting; data folder {paths.DataFolder}");
        try
        {
            using var instance = DataFolderLock.Take(paths.DataFolder);
            return Start(options, paths, log, !instance.HeldByAnotherGame);
        }
        catch (Exception e) when (DiskFullStop.Is(e))
        {
            // Every write acknowledged before this one is in the settings file; this one was not made.
            log.Warning($"stopped: the disk is full: {e.Message}");
            Console.Error.WriteLine($"Jellyfall stopped because the disk of {paths.DataFolder} is full. Everything saved before was kept; free some space and start again.");
            return ExitCodes.DISK_FULL;
        }
        catch (Exception e)
        {
            // Nothing more is written after a failure: only the crash file, for a bug report.
            var file = CrashReport.Write(paths.DataFolder, e, DateTime.Now);
            log.Warning($"crashed: {e.GetType().Name}: {e.Message}");
            Console.Error.WriteLine(file is null ? $"Jellyfall crashed: {e}" : $"Jellyfall crashed; the details are in {file}");
            return ExitCodes.CRASHED;
        }
    }

    private static int Start(DesktopOptions options, DataPaths paths, IDevLog log, bool folderIsOurs)
    {
        var fonts = FontLocator.Find(log);
        if (fonts is null)
        {
            log.Warning("no .ttf font found through fontconfig");
            Console.Error.WriteLine("Jellyfall needs a font: install a TrueType font (for example fonts-dejavu-core) and fontconfig.");
            return ExitCodes.NO_FONT;
        }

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

        var configuration = new GameConfiguration();
        var (store, refusal) = folderIsOurs
            ? SettingsStartup.Open(paths.DataFolder, configuration, options.RestoreBackup, log)
            : (null, new StartRefusal($"Jellyfall is already running with the data folder \"{paths.DataFolder}\". Use that window, or close it and start again.", ExitCodes.ALREADY_RUNNING));
        ISettingsStore settings = store is null ? new InMemorySettingsStore() : store;
        if (refusal is not null)
        {
            log.Warning($"not started (exit code {refusal.ExitCode}): {refusal.Message}");
        }

        try
        {
            var dispatcher = new MainThreadDispatcher();
            var advertising = new LocalAdvertising(options.Faults, dispatcher, log, language);
            var gameServices = LocalServicesSetup.GameServices(options, paths.DataFolder, dispatcher, log);
            var services = new PlatformServices(settings, new SeededRandom(options.Seed), log, language)
            {
                Dispatcher = dispatcher,
                GameServices = gameServices,
                SavedGames = LocalServicesSetup.SavedGames(gameServices, options, paths.DataFolder, dispatcher, log),
                Advertising = advertising,
            };
            services.EngineCreated += advertising.Attach;
            if (store is not null)
            {
                GameController.Boot(services, configuration);
                SettingsStartup.Settled(store, log);
                if (options.Play is { } play)
                {
                    LevelChoice.Set(play.StageKind, play.Level);
                }
            }

            var setup = new WindowSetup
            {
                Services = services,
                Scenes = refusal is null ? GameScenes.CreateRegistry() : StartFailureScene.Registry(refusal.Message),
                StartScene = refusal is not null ? StartFailureScene.NAME : options.Play is null ? GameScenes.StartScene : SceneNames.PLAY_ZONE,
                Fonts = fonts,
                Log = log,
                AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"),
                ScreenshotFile = options.ScreenshotFile,
                ExitAfterSeconds = options.ExitAfterSeconds,
                Banner = refusal is null ? advertising.Banner : null,
                StopPlay = e => DiskFullStop.For(e, language, log),
                DrawEveryFrame = Environment.GetEnvironmentVariable("JELLYFALL_DRAW_EVERY_FRAME") == "1",
                CheckLayers = Environment.GetEnvironmentVariable("JELLYFALL_CHECK_LAYERS") == "1",
                Stats = options.StatsFile is null ? null : new RunStats(),
            };
            var code = WindowRun.Run(setup, new WindowSizeFile(paths.DataFolder, log), refusal?.ExitCode);
            if (setup.Stats is { } stats && !RunStatsFile.TryWrite(options.StatsFile!, stats.Finish(), Console.Error))
            {
                log.Warning($"the figures of the run could not be written to {options.StatsFile}");
            }

            return code;
        }
        finally
        {
            (settings as IDisposable)?.Dispose();
        }
    }
}
