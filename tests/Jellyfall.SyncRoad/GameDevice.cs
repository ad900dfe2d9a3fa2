using Jellyfall.Core;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Desktop.Files;
using Jellyfall.Desktop.Fonts;
using Jellyfall.Desktop.Logging;
using Jellyfall.Desktop.Startup;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Services;
using Jellyfall.Scenes;

namespace Jellyfall.SyncRoad;

/// <summary>
/// One machine's game, started the way the desktop starts it: its data folder's lock and settings file, the
/// local account and saved games in its cloud folder, the same boot and first scene. Only the window is left
/// out: the headless host runs the scenes, so nothing needs a display or a font.
/// </summary>
internal sealed class GameDevice : IDisposable
{
    /// <summary>Seconds of game time a start-up sync or a cloud commit may take to be answered.</summary>
    public const float ANSWER_SECONDS = 3;

    private const float SCENE_SECONDS = 10;

    private readonly FileDevLog _log;
    private readonly DataFolderLock _lock;
    private readonly StartupWork _work;

    private GameDevice(FileDevLog log, DataFolderLock folderLock, StartupWork work, HeadlessHost host, string logFile)
    {
        _log = log;
        _lock = folderLock;
        _work = work;
        Host = host;
        LogFile = logFile;
    }

    public HeadlessHost Host { get; }

    /// <summary>The data folder's log, where the game's warnings are.</summary>
    public string LogFile { get; }

    public Progress Progress => Progress.Of(GameController.GetInstance().resourceHandler.GetTouchData());

    /// <summary>Starts the game on the folders and runs it until the main scene has opened and its sync was answered.</summary>
    /// <exception cref="RoadFailure">The game refused to start, or its main scene did not open.</exception>
    public static GameDevice Start(DeviceArguments device)
    {
        var options = new DesktopOptions { DataDir = device.DataDir, CloudDir = device.CloudDir, Account = device.Account, Seed = device.Seed };
        var paths = DataPaths.ForThisMachine(options.DataDir);
        paths.Create();
        var log = new FileDevLog(paths.LogFile, TextWriter.Null);
        var folderLock = DataFolderLock.Take(paths.DataFolder);
        var work = StartupWork.Begin(options, paths, () => (new FontFiles("", null), DeviceLanguage.English), FolderLockRefusal.For(folderLock), log, null);
        var setup = work.Setup;
        var game = new GameDevice(log, folderLock, work, new HeadlessHost(setup.Scenes, setup.Services), paths.LogFile);
        if (work.RefusalExitCode is { } code)
        {
            game.Dispose();
            throw new RoadFailure($"the game refused to start on {paths.DataFolder} (exit code {code}); see {paths.LogFile}");
        }

        game.Host.Load(setup.StartScene);
        game.Host.Step();
        game.WaitForMainScene();
        return game;
    }

    /// <summary>Runs until the main scene is the current one and its start-up sync has had time to be answered.</summary>
    public void WaitForMainScene()
    {
        if (!Host.RunUntil(() => Host.Engine.CurrentScene == SceneNames.MAIN_ZONE, SCENE_SECONDS))
        {
            throw new RoadFailure($"the main scene did not open; the game is at {Host.Engine.CurrentScene}");
        }

        Host.RunFor(ANSWER_SECONDS);
    }

    public void Dispose()
    {
        _work.Dispose();
        _lock.Dispose();
        _log.Dispose();
    }
}
