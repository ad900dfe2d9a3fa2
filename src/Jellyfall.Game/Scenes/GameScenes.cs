using Jellyfall.Core;
using Jellyfall.Scenes.Demo;
using Jellyfall.Scenes.LoadingScene;
using Jellyfall.Scenes.PlayScene;

namespace Jellyfall.Scenes;

/// <summary>Every scene of the game with its build position, and the scene a run starts with.</summary>
public static class GameScenes
{
    public const string COMPANY_LOGO = SceneNames.COMPANY_LOGO;
    public const string MAIN_ZONE = SceneNames.MAIN_ZONE;
    public const string SELECT_DETAIL_STAGE = SceneNames.SELECT_DETAIL_STAGE;
    public const string PLAY_ZONE = SceneNames.PLAY_ZONE;
    public const string ENGINE_DEMO = "EngineDemo";

    public static string StartScene => COMPANY_LOGO;

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();

        // The level picker stands in for both menus until they are built.
        registry.Register(COMPANY_LOGO, 0, LoadingSceneBuilder.Build);
        registry.Register(MAIN_ZONE, 1, LevelPickerScene.Build);
        registry.Register(SELECT_DETAIL_STAGE, 2, LevelPickerScene.Build);
        registry.Register(PLAY_ZONE, 3, PlayZoneScene.Build);
        registry.Register(ENGINE_DEMO, 9, EngineDemoScene.Build);
        return registry;
    }
}
