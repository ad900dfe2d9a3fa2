using System.Globalization;
using System.Numerics;
using Jellyfall.Core;
using Jellyfall.Menus.Store;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Scenes;
using Jellyfall.Scenes.Store;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Menus.Store;

/// <summary>A small scene that hosts the store panel the way the main scene does, with a player in front of it.</summary>
internal sealed class StoreHost
{
    public const string SCENE = "StoreHost";
    public const string OTHER_SCENE = "Elsewhere";
    public const string STORE = "/Canvas/" + StorePanelBuilder.NAME + "/Content";
    public const string RESULT = STORE + "/StoreResult";

    private StoreHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public StoreManager Store { get; private set; } = null!;

    /// <summary>The saved games behind the store; each purchase that saves opens the saved game once.</summary>
    public ScriptedSavedGames SavedGames { get; private set; } = null!;

    public static GameController Root => GameController.GetInstance();

    public ScriptedGameServices GameServices { get; private set; } = null!;

    /// <summary>
    /// A fresh process, signed in to scripted game services, whose stored resources <paramref name="prepare"/> may set, showing the store;
    /// the device is bound to the signed-in account unless <paramref name="bound"/> is false.
    /// </summary>
    public static StoreHost Open(Action? prepare = null, DeviceLanguage language = DeviceLanguage.English, bool bound = true)
    {
        ScriptedGameServices? scripted = null;
        ScriptedSavedGames? saved = null;
        var services = FreshProcess.Start(language: language, gameServices: d => scripted = new ScriptedGameServices(d) { IsSignedIn = true },
            savedGames: (d, account) => saved = new ScriptedSavedGames(d, account));
        if (bound)
        {
            Root.resourceHandler.SetCloudId(scripted!.PlayerIdWhenSignedIn);
        }

        prepare?.Invoke();
        var scenes = GameScenes.CreateRegistry();
        var store = new StoreHost(new HeadlessHost(scenes, services));
        scenes.Register(SCENE, 20, engine =>
        {
            var canvas = engine.AddRoot(SceneObject.CreateCanvas("Canvas"));
            store.Store = StorePanelBuilder.Build(canvas, new Vector2(360, 660), new Vector2(700, 1100), engine.Services.Language);
            CloudDataBuilder.Build(engine);
        });
        scenes.Register(OTHER_SCENE, 21, _ => { });
        store.GameServices = scripted!;
        store.SavedGames = saved!;
        store.Host.Load(SCENE);
        store.Host.Step();
        return store;
    }

    public static void SetStored(string key, int amount) => HandlerTables.SetString(key, amount.ToString(CultureInfo.InvariantCulture));

    public static int Stored(string key) => int.Parse(HandlerTables.GetString(key)!, CultureInfo.InvariantCulture);

    /// <summary>Touches a button of the store, given by its path under the store's content.</summary>
    public void Touch(string button) => Host.Tap(STORE + "/" + button);

    public string Message => Host.IsShown(RESULT) ? Host.TextOf(RESULT + "/Panel/Message") : "";

    public void CloseResult() => Host.Tap(RESULT + "/Panel/Close");

    /// <summary>Lets the pending answers of the game services arrive.</summary>
    public void AnswerServices() => Host.Services.Dispatcher.Advance(10);
}
