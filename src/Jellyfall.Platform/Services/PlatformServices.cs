using Jellyfall.Platform.Services.Adverts;
using Jellyfall.Platform.Storage;

namespace Jellyfall.Platform.Services;

/// <summary>
/// What the game needs from the machine besides the engine: stored settings, random numbers, the log,
/// the device language, local time and quitting. Hosts build one per run; tests build one per case.
/// </summary>
public sealed class PlatformServices
{
    private IGameServices? _gameServices;
    private ISavedGames? _savedGames;
    private IAdvertisingService? _advertising;

    public PlatformServices(
        ISettingsStore settings,
        IRandomSource random,
        IDevLog log,
        DeviceLanguage language = DeviceLanguage.English,
        ILocalClock? localClock = null)
    {
        Settings = settings;
        Random = random;
        Log = log;
        Language = language;
        LocalClock = localClock ?? new SystemLocalClock();
    }

    public ISettingsStore Settings { get; }

    /// <summary>The records of played levels; by default kept in memory for the run.</summary>
    public IReplayStore Replays { get; init; } = new InMemoryReplayStore();

    public IRandomSource Random { get; }

    public IDevLog Log { get; }

    public DeviceLanguage Language { get; }

    public ILocalClock LocalClock { get; }

    /// <summary>Where platform services post their answers; the engine runs them on the main thread each frame.</summary>
    public MainThreadDispatcher Dispatcher { get; init; } = new();

    /// <summary>Sign-in and achievements; by default a platform that is always offline.</summary>
    public IGameServices GameServices
    {
        get => _gameServices ??= new OfflineGameServices(Dispatcher);
        init => _gameServices = value;
    }

    /// <summary>The signed-in account's saved games; by default a platform that is always offline.</summary>
    public ISavedGames SavedGames
    {
        get => _savedGames ??= new OfflineSavedGames(Dispatcher);
        init => _savedGames = value;
    }


    /// <summary>Banner and rewarded video; by default a platform whose adverts never load.</summary>
    public IAdvertisingService Advertising
    {
        get => _advertising ??= new NoAdvertisingService(Dispatcher);
        init => _advertising = value;
    }

    /// <summary>Raised by each engine made on these services, so a service that draws on screen finds where.</summary>
    public event Action<GameEngine>? EngineCreated;

    /// <summary>Windowed or fullscreen; a window host puts its own in place when it opens.</summary>
    public IDisplayMode DisplayMode { get; set; } = new RecordedDisplayMode();

    /// <summary>Raised when the game asks to quit; the host closes its window.</summary>
    public event Action? QuitRequested;

    public void Quit() => QuitRequested?.Invoke();

    internal void OnEngineCreated(GameEngine engine) => EngineCreated?.Invoke(engine);

    /// <summary>A fresh set for tests: in-memory store, seeded random, memory log.</summary>
    public static PlatformServices ForTests(int seed = 1, DeviceLanguage language = DeviceLanguage.English) =>
        new(new InMemorySettingsStore(), new SeededRandom(seed), new MemoryLog(), language);
}
