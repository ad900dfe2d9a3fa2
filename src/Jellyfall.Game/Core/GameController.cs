using System.Diagnostics.CodeAnalysis;
using Jellyfall.Play.Flow;
using Jellyfall.Services.Adverts;
using Jellyfall.Sound;

namespace Jellyfall.Core;

/// <summary>
/// The one root of the running game: owns the long-lived handlers and the in-memory scene parameter
/// table. The host calls <see cref="Boot"/> once at start-up; the root itself is made on first
/// <see cref="GetInstance"/> and lives until the process ends.
/// </summary>
public sealed class GameController
{
    // All game logic runs on the main thread; the class-wide locks here and in the handlers keep their lock order
    // (owner, then HandlerTables) so a later second thread, such as a service answer, cannot interleave. Re-entrant, and free uncontended.
    private static readonly object _lockd = new();
    private static GameController? instance;
    private static bool _creating;
    private static PlatformServices? _services;
    private static Dictionary<string, string> enviromentHash = new();

    public ResourceHandler resourceHandler;
    public StageHandler stageHandler;
    public SetupHandler setupHandler;
    public ControlsHandler controlsHandler = new();

    /// <summary>The object carrying the sound controller; empty until the sound controller registers itself.</summary>
    public SceneObject? soundsController;

    /// <summary>The controller of the most recently started play scene; empty until one starts.</summary>
    public PlayZone? playZone;

    private GameController(PlatformServices services)
    {
        Services = services;
        Initailize();
    }

    /// <summary>Raised while the root initialises, where the advertising front is started; that subsystem subscribes at boot.</summary>
    public static event Action<GameController>? AdvertisingStarting;

    /// <summary>The platform services of this run: random source, log, language, quitting.</summary>
    public PlatformServices Services { get; }

    /// <summary>
    /// Binds the platform services and the build settings, and has the root start the advertising front;
    /// called by the host before first use.
    /// </summary>
    public static void Boot(PlatformServices services, GameConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(configuration);
        lock (_lockd)
        {
            if (_services is not null)
            {
                throw new InvalidOperationException("GameController.Boot was already called in this process.");
            }

            _services = services;
            HandlerTables.Bind(services.Settings, configuration.KeyPhrase);
            AdvertisingStarting += root => AdMobManager.Start(root);
        }
    }

    /// <summary>Forgets the root, its scene parameters and the boot, as if the process had just started. For tests.</summary>
    internal static void ResetProcessState()
    {
        lock (_lockd)
        {
            instance = null;
            _creating = false;
            _services = null;
            enviromentHash = new Dictionary<string, string>();
            ReplayChoice.ResetProcessState();
            ReplaySession.ResetProcessState();
            AdvertisingStarting = null;
            HandlerTables.Unbind();
        }
    }

    /// <exception cref="InvalidOperationException">
    /// <see cref="Boot"/> has not been called, or the call comes from inside the root's own construction.
    /// </exception>
    public static GameController GetInstance()
    {
        lock (_lockd)
        {
            if (instance is null)
            {
                var services = _services ?? throw new InvalidOperationException(
                    "GameController.GetInstance was called before GameController.Boot.");

                // The lock is re-entrant, so a start-up handler calling back here would otherwise build a second root.
                if (_creating)
                {
                    throw new InvalidOperationException(
                        "GameController.GetInstance was called while the root is being made; "
                        + "use the root passed to the AdvertisingStarting handler.");
                }

                _creating = true;
                try
                {
                    instance = new GameController(services);
                }
                finally
                {
                    _creating = false;
                }
            }

            return instance;
        }
    }

    public string? GetEnviroment(string key) => enviromentHash.GetValueOrDefault(key);

    public void SetEnviremont(string key, string value) => enviromentHash[key] = value;

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public bool IsTutorial() => LevelChoice.IsTutorial();

    public void SetSoundController(SceneObject ob) => soundsController = ob;

    /// <summary>The sound controller on the registered sound object; null when none is registered or it was removed.</summary>
    public PlayZoneSoundsController? GetSoundController() =>
        soundsController is { IsDestroyed: false } ob ? ob.GetComponent<PlayZoneSoundsController>() : null;

    public void ExitGame() => Services.Quit();

    /// <summary>The level being played as a replay text up to now, for a crash file; null when none is being played.</summary>
    public static string? RunSoFarText()
    {
        lock (_lockd)
        {
            return instance?.playZone?.runSoFar?.Invoke() is { } run ? Records.RunRecordFormat.ToText(run) : null;
        }
    }

    public void SaveToClould() => resourceHandler.SaveToClould();

    public void LoadFromClould() => resourceHandler.LoadFromClould();

    /// <summary>
    /// Deletes every stored entry (progress, resources, switches, both identifiers) and starts over as a first
    /// start would: the handlers write their defaults anew and a new device identifier is made.
    /// </summary>
    public void DeleteAllData()
    {
        lock (_lockd)
        {
            HandlerTables.DeleteAll();
            _makeHandlers();
            _makeDeviceId();
        }
    }

    [MemberNotNull(nameof(resourceHandler), nameof(stageHandler), nameof(setupHandler))]
    private void Initailize()
    {
        enviromentHash = new Dictionary<string, string>();
        _makeHandlers();
        AdvertisingStarting?.Invoke(this);
        _makeDeviceId();
    }

    [MemberNotNull(nameof(resourceHandler), nameof(stageHandler), nameof(setupHandler))]
    private void _makeHandlers()
    {
        resourceHandler = new ResourceHandler();
        stageHandler = new StageHandler();
        setupHandler = new SetupHandler();
    }

    private void _makeDeviceId()
    {
        if (resourceHandler.GetGUID() is null)
        {
            resourceHandler.SetGUID(Guid.NewGuid().ToString("D"));
        }
    }
}
