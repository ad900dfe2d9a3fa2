using Jellyfall.Core;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Services.Adverts;
using Jellyfall.Platform.Storage;
using Jellyfall.Services;
using Jellyfall.Services.Adverts;

namespace Jellyfall.Testing;

/// <summary>Starts a test from the state of a just-started process, booted on the given (or a fresh) store.</summary>
public static class FreshProcess
{
    /// <param name="gameServices">Makes the game-services platform from the run's dispatcher; by default the offline one.</param>
    /// <param name="savedGames">Makes the saved games from the dispatcher and the game services; by default the offline ones.</param>
    /// <param name="advertising">Makes the advertising platform from the run's dispatcher; by default one whose adverts never load.</param>
    /// <param name="random">The run's random source; by default seeded with <paramref name="seed"/>.</param>
    public static PlatformServices Start(int seed = 1, ISettingsStore? store = null, string keyPhrase = GameConfiguration.DEFAULT_KEY_PHRASE,
        DeviceLanguage language = DeviceLanguage.English, Func<MainThreadDispatcher, IGameServices>? gameServices = null,
        Func<MainThreadDispatcher, IGameServices, ISavedGames>? savedGames = null,
        Func<MainThreadDispatcher, IAdvertisingService>? advertising = null, IRandomSource? random = null, ILocalClock? localClock = null)
    {
        var dispatcher = new MainThreadDispatcher();
        var platform = gameServices?.Invoke(dispatcher) ?? new OfflineGameServices(dispatcher);
        var services = new PlatformServices(store ?? new InMemorySettingsStore(), random ?? new SeededRandom(seed), new MemoryLog(), language, localClock)
        {
            Dispatcher = dispatcher,
            GameServices = platform,
            SavedGames = savedGames?.Invoke(dispatcher, platform) ?? new OfflineSavedGames(dispatcher),
            Advertising = advertising?.Invoke(dispatcher) ?? new NoAdvertisingService(dispatcher),
        };
        Reset();
        GameController.Boot(services, new GameConfiguration(keyPhrase));
        return services;
    }

    /// <summary>Forgets what this process's game has booted and made, as if it had just started.</summary>
    public static void Reset()
    {
        GameController.ResetProcessState();
        GooglePlayServiceManager.ResetProcessState();
        AchivementManager.ResetProcessState();
        AdMobManager.ResetProcessState();
    }

    /// <summary>A later run on the same stored settings: a new root, nothing in memory kept.</summary>
    public static GameController Restart(ISettingsStore store)
    {
        Start(store: store);
        return GameController.GetInstance();
    }
}
