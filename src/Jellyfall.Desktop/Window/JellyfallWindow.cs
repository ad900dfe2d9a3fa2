using Jellyfall.Desktop.Assets;
using Jellyfall.Desktop.Audio;
using Jellyfall.Desktop.Diagnostics;
using Jellyfall.Desktop.Rendering;
using Jellyfall.Desktop.Startup;
using Jellyfall.Platform;
using Jellyfall.Platform.Audio;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Time;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// The game's window: opens at a size that fits the display, runs the engine in fixed frames (see <see cref="FixedSteps"/>),
/// feeds it every mouse and key event since the last update, and draws the canvas letterboxed into whatever size the window
/// has (see <see cref="WindowFrame"/>), but only when the picture would change (see <see cref="RedrawRule"/>). F11 toggles fullscreen; Escape
/// is the back key; losing and regaining the window pauses and resumes the app. With --exit-after it quits
/// (saving --screenshot first).
/// </summary>
internal sealed class JellyfallWindow : Game
{
    /// <summary>Most frames a skipping replay runs in one window frame (a minute of play, about 0.1 s of work).</summary>
    private const int SKIP_FRAMES = 3600;

    private readonly WindowSetup _setup;
    private readonly Task<bool> _soundOpening;
    private readonly Task<TextDrawer> _textsLoading;
    private readonly LateAudioOutput _firstSceneAudio = new();
    private readonly Task<GameEngine> _firstScene;
    private readonly WindowMode _mode;
    private readonly PointerFeed _pointer = new();
    private readonly KeyFeed _keys = new();
    private readonly WheelFeed _wheel = new();
    private readonly PadFeed _pads = new();
    private VirtualPad? _virtualPad;
    private readonly FixedSteps _steps = new();
    private SdlMouseWatch? _mouseWatch;
    private Letterbox _box;
    private BannerLayout _layout;
    private double _runSeconds;
    private bool _quitDue;
    private GameEngine? _engine;
    private IAudioOutput? _audio;
    private AssetLibrary? _assets;
    private WindowFrame? _frame;
    private bool _loadingAhead = true;
    private bool _shownOnce;
    private (int Width, int Height, bool Fullscreen) _picturesFitted;
    private double _sincePresent;

    /// <param name="setup">Asked for once SDL is up (in the base constructor): it may wait for the rest of the start.</param>
    public JellyfallWindow(Func<WindowSetup> setup)
    {
        _setup = setup();
        var graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _mode = new WindowMode(graphics, Window, WindowStartSize.Choose((display.Width, display.Height), _setup.RememberedSize), _setup.Log);
        Window.Title = "Jellyfall";
        IsMouseVisible = true;
        _setup.Services.QuitRequested += Exit;
        _setup.Services.DisplayMode = _mode;
        // Made on workers while the graphics device is made: LoadContent takes them.
        _soundOpening = Task.Run(() => AudioDevice.TryOpen(_setup.Log));
        _textsLoading = Task.Run(() => new TextDrawer(_setup.Fonts, hangulAtOnce: _setup.Services.Language == DeviceLanguage.Korean));
        // The engine and its first scene need no device: they are built while it is made (the scene's sounds
        // wait for the output, see LateAudioOutput), once the services know the display mode.
        _firstScene = Task.Run(() =>
        {
            var engine = new GameEngine(_setup.Services, _setup.Scenes, _firstSceneAudio);
            engine.LoadSceneNow(_setup.StartScene);
            return engine;
        });
    }

    /// <summary>The window's last size outside fullscreen: what the next run opens with.</summary>
    public (int Width, int Height) WindowedSize => _mode.WindowedSize;

    /// <summary>--screenshot was asked for and could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Set once play has stopped (see <see cref="WindowSetup.StopPlay"/>): the run ends with it.</summary>
    public int? StoppedExitCode { get; private set; }

    protected override void Initialize()
    {
        _setup.Stats?.Reached(StartPhase.DeviceReady);
        // The framework makes the real window (and gives it its own icon) only after the constructor.
        WindowIcon.Set(Window.Handle, _setup.AssetsFolder, _setup.Log);
        Activated += (_, _) => _engine?.SetAppPaused(false);
        Deactivated += (_, _) => _engine?.SetAppPaused(true);
        Window.KeyDown += (_, e) => _keys.KeyDown(e.Key);
        Window.KeyUp += (_, e) => _keys.KeyUp(e.Key);
        Window.FileDrop += (_, e) => ReplayDrop.Take(_engine, e.Files, StoppedExitCode is null && _setup.StartScene != StartFailureScene.NAME, _setup.Log, SdlMessageBox.Show);
        _mouseWatch = SdlMouseWatch.TryInstall(_setup.Log);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        var log = _setup.Log;
        var withSound = _soundOpening.GetAwaiter().GetResult();
        var (set, drawScale) = PicturesForWindow();
        _assets = new AssetLibrary(GraphicsDevice, _setup.AssetsFolder, set, drawScale, withSound, log);
        _audio = withSound ? new MonoGameAudioOutput(_assets) : new SilentAudioOutput();
        _engine = _firstScene.GetAwaiter().GetResult();
        _firstSceneAudio.Attach(_audio);
        _frame = new WindowFrame(GraphicsDevice, _assets, _textsLoading.GetAwaiter().GetResult(), _setup);
        _virtualPad = VirtualPad.FromEnvironment(log);
        // The first scene's pictures decode while its first update runs.
        _frame.Want(_engine.Roots);
        _setup.Stats?.Reached(StartPhase.ContentLoaded);
    }

    protected override void Update(GameTime gameTime)
    {
        var engine = _engine!;
        FitLayout();
        FeedMouse(engine.Input);
        _wheel.Deliver(Mouse.GetState().ScrollWheelValue, IsActive, engine.Input);
        if (_keys.Deliver(IsActive, engine.Input))
        {
            _mode.ToggleFullscreen();
        }

        _virtualPad?.Advance(_runSeconds);
        _pads.Poll(IsActive, gameTime.ElapsedGameTime.TotalSeconds, engine.Input);

        var seconds = gameTime.ElapsedGameTime.TotalSeconds;
        try
        {
            StepEngine(engine, seconds);
        }
        catch (Exception e) when (_setup.StopPlay?.Invoke(e) is { } stop)
        {
            // The game's scene is left as it is, so nothing of it runs (or writes) again.
            _engine = new GameEngine(_setup.Services, stop.Scenes, _audio!);
            _engine.LoadSceneNow(stop.StartScene);
            StoppedExitCode = stop.ExitCode;
        }

        _runSeconds += seconds;
        _sincePresent += seconds;
        _quitDue = _setup.ExitAfterSeconds is double limit && _runSeconds >= limit;
        _setup.Stats?.Ticked();
        if (_loadingAhead && _shownOnce)
        {
            // One page a frame once the first frame is up, so a scene that opens later finds it loaded.
            _loadingAhead = _assets!.LoadAhead();
        }

        base.Update(gameTime);
    }

    /// <summary>Skips the frame when the screen already shows what it would draw.</summary>
    protected override bool BeginDraw()
    {
        FitLayout();
        FitPictures();
        var changed = _frame!.Changed(_engine!.Roots, _layout);
        return RedrawRule.Decide(changed, _setup.DrawEveryFrame, _quitDue, _sincePresent) && base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        _frame!.Draw(_engine!.Roots);
        base.Draw(gameTime);
        if (_quitDue)
        {
            SaveScreenshot();
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _sincePresent = 0;
        _shownOnce = true;
        _setup.Stats?.FramePresented();
    }

    protected override void UnloadContent()
    {
        // The drawers before the assets they draw from.
        _frame?.Dispose();
        (_engine?.Audio as IDisposable)?.Dispose();
        _assets?.Dispose();
        _mouseWatch?.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // A window whose device never came still built its first scene: that must end before the settings
            // it may write are closed.
            try
            {
                _firstScene.Wait();
            }
            catch (AggregateException)
            {
                // Thrown in LoadContent already, or of no consequence to a window that never ran.
            }
        }

        base.Dispose(disposing);
    }

    /// <summary>
    /// Whole frames of one length, whatever the display's rate, at the pace a replay asks for: the queued input
    /// goes to the first; a held replay only answers its input; a skipping one runs what fits in a frame.
    /// </summary>
    private void StepEngine(GameEngine engine, double seconds)
    {
        var playback = engine.Playback;
        if (playback.Skipping)
        {
            for (var i = 0; i < SKIP_FRAMES && playback.Skipping && _engine == engine; i++)
            {
                engine.Step(FixedSteps.FRAME);
            }

            return;
        }

        var steps = _steps.Take(seconds * playback.Rate);
        if (steps == 0 && playback.IsHeld)
        {
            engine.Idle();
        }

        for (; steps > 0; steps--)
        {
            engine.Step(FixedSteps.FRAME);
        }
    }

    /// <summary>Every mouse event since the last frame, in order; the polled state only without SDL's events.</summary>
    private void FeedMouse(InputState input)
    {
        if (_mouseWatch is null)
        {
            _pointer.Poll(Mouse.GetState(), IsActive, _box, input);
            return;
        }

        while (_mouseWatch.TryTake(out var mouse))
        {
            if (IsActive)
            {
                _pointer.Feed(mouse, _box, input);
            }
        }

        if (!IsActive)
        {
            _pointer.FocusLost(input);
        }
    }

    /// <summary>The canvas, under the banner strip when there is a banner, fitted to the back buffer.</summary>
    private void FitLayout()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        _layout = BannerLayout.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight, _frame?.StripHeight ?? 0);
        _box = _layout.Canvas;
    }

    /// <summary>
    /// Has the pictures follow the window's size once it changed: another set is loaded beside the one shown
    /// and takes over when ready, and then loads its other pages ahead.
    /// </summary>
    private void FitPictures()
    {
        var window = GraphicsDevice.PresentationParameters;
        var shape = (window.BackBufferWidth, window.BackBufferHeight, _mode.IsFullscreen);
        if (shape == _picturesFitted)
        {
            return;
        }

        _picturesFitted = shape;
        var (set, drawScale) = PicturesForWindow();
        _loadingAhead |= _assets!.Fit(set, drawScale);
    }

    /// <summary>The picture set that suits the window now, and how large it draws the canvas.</summary>
    private (PictureSet Set, float DrawScale) PicturesForWindow()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var window = GraphicsDevice.PresentationParameters;
        var set = PictureSet.For((window.BackBufferWidth, window.BackBufferHeight), _mode.IsFullscreen, (display.Width, display.Height));
        return (set, Letterbox.Fit(window.BackBufferWidth, window.BackBufferHeight).Scale);
    }

    private static Rectangle ToRectangle(Letterbox box) => new(box.X, box.Y, box.Width, box.Height);

    private void SaveScreenshot()
    {
        if (_setup.ScreenshotFile is not string file)
        {
            return;
        }

        try
        {
            ScreenshotFile.Save(GraphicsDevice, ToRectangle(_layout.Whole), file);
            _setup.Log.Info($"screenshot saved to {file} ({_layout.Whole.Width}x{_layout.Whole.Height})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailed = true;
            _setup.Log.Warning($"the screenshot cannot be saved to {file}: {e.Message}");
        }
    }
}
