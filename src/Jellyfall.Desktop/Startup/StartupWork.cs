using Jellyfall.Core;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Desktop.Diagnostics;
using Jellyfall.Desktop.Files;
using Jellyfall.Desktop.Fonts;
using Jellyfall.Desktop.Services;
using Jellyfall.Desktop.Services.Adverts;
using Jellyfall.Desktop.Storage;
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Storage;
using Jellyfall.Scenes;

namespace Jellyfall.Desktop.Startup;

/// <summary>
/// The part of a start that needs no window, done on a worker thread while the main thread brings up SDL:
/// the fonts are waited for and the language chosen (no font ends the start before anything else, see
/// <see cref="NoFontFoundException"/>), the settings file is opened (its checks all finish before anything is written, see
/// <see cref="SettingsStartup"/>), the local services are made, the game boots on the settings, and the
/// first scene and the window's remembered size are chosen. <see cref="Setup"/> waits for it and throws what
/// it threw; disposing waits for it too, then closes the settings file.
/// </summary>
internal sealed class StartupWork : IDisposable
{
    private readonly Task<(WindowSetup Setup, int? RefusalExitCode)> _work;
    private ISettingsStore? _settings;

    private StartupWork(DesktopOptions options, DataPaths paths, Func<(FontFiles, DeviceLanguage)> fontsAndLanguage, StartRefusal? folderRefusal, IDevLog log, RunStats? stats)
    {
        Stats = stats;
        _work = Task.Run(() =>
        {
            var (fonts, language) = fontsAndLanguage();
            return Prepare(options, paths, fonts, language, folderRefusal, log, stats);
        });
    }

    /// <summary>Counts the run's cost for --stats; null when nobody asked. Known at once.</summary>
    public RunStats? Stats { get; }

    /// <summary>Everything the window runs on; waits for the work.</summary>
    public WindowSetup Setup => _work.GetAwaiter().GetResult().Setup;

    /// <summary>Set when the window shows why the game refused to start: the run ends with it. Waits for the work.</summary>
    public int? RefusalExitCode => _work.GetAwaiter().GetResult().RefusalExitCode;

    /// <summary>What the work threw, once it has; null while it runs or when it succeeded.</summary>
    public Exception? Failure => _work.Exception?.InnerException;

    /// <param name="fontsAndLanguage">Waits for the fonts and decides the language, on the worker; throws <see cref="NoFontFoundException"/> when there is no font.</param>
    /// <param name="folderRefusal">Why this run does not hold the data folder's lock (see <see cref="FolderLockRefusal"/>); null when it does.</param>
    public static StartupWork Begin(DesktopOptions options, DataPaths paths, Func<(FontFiles, DeviceLanguage)> fontsAndLanguage, StartRefusal? folderRefusal, IDevLog log, RunStats? stats) =>
        new(options, paths, fontsAndLanguage, folderRefusal, log, stats);

    public void Dispose()
    {
        try
        {
            _work.Wait();
        }
        catch (AggregateException)
        {
            // Thrown to whoever asked for the setup; the settings file is closed all the same.
        }

        (_settings as IDisposable)?.Dispose();
    }

    private static SettingsStartChoice SettingsChoice(DesktopOptions options) =>
        options.NewGame ? SettingsStartChoice.NewGame : options.RestoreBackup ? SettingsStartChoice.RestoreBackup : SettingsStartChoice.AsFound;

    /// <summary>The scenes the window runs and the first of them: the refusal's screen, the drawing check's, or the game's.</summary>
    private static (SceneRegistry Scenes, string Start) FirstScenes(StartRefusal? refusal, DesktopOptions options)
    {
        if (refusal is not null)
        {
            return (StartFailureScene.Registry(refusal.Message), StartFailureScene.NAME);
        }

        if (Environment.GetEnvironmentVariable("JELLYFALL_DRAWING_SWEEP") == "1")
        {
            return (DrawingSweepScene.Registry(), DrawingSweepScene.NAME);
        }

        return (GameScenes.CreateRegistry(), options.Play is null && options.Replay is null ? GameScenes.StartScene : SceneNames.PLAY_ZONE);
    }

    private (WindowSetup, int?) Prepare(DesktopOptions options, DataPaths paths, FontFiles fonts, DeviceLanguage language, StartRefusal? folderRefusal, IDevLog log, RunStats? stats)
    {
        var configuration = new GameConfiguration();
        var (store, refusal) = folderRefusal is null
            ? SettingsStartup.Open(paths.DataFolder, configuration, SettingsChoice(options), log)
            : (null, folderRefusal);
        ISettingsStore settings = store is null ? new InMemorySettingsStore() : store;
        _settings = settings;
        if (refusal is not null)
        {
            log.Warning($"not started (exit code {refusal.ExitCode}): {refusal.Message}");
        }

        var dispatcher = new MainThreadDispatcher();
        var advertising = new LocalAdvertising(options.Faults, dispatcher, log, language);
        var gameServices = LocalServicesSetup.GameServices(options, paths.DataFolder, dispatcher, log);
        var services = new PlatformServices(settings, new SeededRandom(options.Seed), log, language)
        {
            Dispatcher = dispatcher,
            GameServices = gameServices,
            SavedGames = LocalServicesSetup.SavedGames(gameServices, options, paths.DataFolder, dispatcher, log),
            Advertising = advertising,
            // Beside the settings file, and only once the folder is the run's own.
            Replays = store is null ? new InMemoryReplayStore() : new FileReplayStore(paths.DataFolder),
        };
        services.EngineCreated += advertising.Attach;
        if (store is not null)
        {
            GameController.Boot(services, configuration);
            SettingsStartup.Settled(store, new GameEntryRules(configuration), log);
            if (options.Play is { } play)
            {
                LevelChoice.Set(play.StageKind, play.Level);
            }

            if (options.Replay is { } replay)
            {
                ReplaySession.Prepare(replay);
            }
        }

        var (scenes, startScene) = FirstScenes(refusal, options);
        var setup = new WindowSetup
        {
            Services = services,
            Scenes = scenes,
            StartScene = startScene,
            Fonts = fonts,
            Log = log,
            AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"),
            // The size is kept only after a game that ran, so a refused start opens at the default size.
            RememberedSize = refusal is null ? new WindowSizeFile(paths.LocalFolder, log).Load() : null,
            ScreenshotFile = options.ScreenshotFile,
            ExitAfterSeconds = options.ExitAfterSeconds,
            Banner = refusal is null ? advertising.Banner : null,
            StopPlay = e => DiskFullStop.For(e, language, log),
            DrawEveryFrame = Environment.GetEnvironmentVariable("JELLYFALL_DRAW_EVERY_FRAME") == "1",
            CheckLayers = Environment.GetEnvironmentVariable("JELLYFALL_CHECK_LAYERS") == "1",
            CheckFades = Environment.GetEnvironmentVariable("JELLYFALL_CHECK_FADES") == "1",
            Stats = stats,
        };
        stats?.Reached(StartPhase.StartWorkDone);
        return (setup, refusal?.ExitCode);
    }
}
