using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Storage;
using Jellyfall.Scenes;
using Jellyfall.Services;

namespace Jellyfall.Tests.Services;

/// <summary>
/// One device in a fresh process: its own store, scripted game services signed in as a player, and scripted
/// saved games in a cloud that several devices may share. The game's scenes are registered, and a bare scene
/// that holds only a saved-game front.
/// </summary>
internal sealed class CloudDevice
{
    public const string BARE_SCENE = "CloudOnly";
    public const string PLAYER = "player-1";

    public CloudDevice(string? player = PLAYER, ISettingsStore? store = null, ScriptedCloud? cloud = null,
        DeviceLanguage language = DeviceLanguage.English, bool bound = false)
    {
        Store = store ?? new InMemorySettingsStore();
        ScriptedGameServices? platform = null;
        ScriptedSavedGames? saved = null;
        Services = FreshProcess.Start(
            store: Store,
            language: language,
            gameServices: d => platform = new ScriptedGameServices(d) { IsSignedIn = player is not null, PlayerIdWhenSignedIn = player ?? "" },
            savedGames: (d, account) => saved = new ScriptedSavedGames(d, account, cloud));
        GameServices = platform!;
        SavedGames = saved!;
        var scenes = GameScenes.CreateRegistry();
        scenes.Register(BARE_SCENE, 30, engine => CloudDataBuilder.Build(engine));
        Host = new HeadlessHost(scenes, Services);
        if (bound && player is not null)
        {
            Root.resourceHandler.SetCloudId(player);
        }
    }

    public ISettingsStore Store { get; }

    public PlatformServices Services { get; }

    public ScriptedGameServices GameServices { get; }

    public ScriptedSavedGames SavedGames { get; }

    public HeadlessHost Host { get; }

    public MemoryLog Log => (MemoryLog)Services.Log;

    public static GameController Root => GameController.GetInstance();

    public static ResourceHandler Resources => Root.resourceHandler;

    public static PlayCloudDataManager Front => PlayCloudDataManager.Instance ?? throw new InvalidOperationException("no saved-game front in this scene");

    public CloudDevice OnBareScene()
    {
        Host.Load(BARE_SCENE);
        Host.Step();
        return this;
    }

    /// <summary>Runs frames until every pending answer of the services has come and been handled.</summary>
    public void Answer(float seconds = 2) => Host.RunFor(seconds);
}
