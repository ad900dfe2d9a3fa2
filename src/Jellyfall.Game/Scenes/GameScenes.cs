using Jellyfall.Scenes.Demo;

namespace Jellyfall.Scenes;

/// <summary>Every scene of the game with its build position, and the scene a run starts with.</summary>
public static class GameScenes
{
    public const string ENGINE_DEMO = "EngineDemo";

    public static string StartScene => ENGINE_DEMO;

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Register(ENGINE_DEMO, 0, EngineDemoScene.Build);
        return registry;
    }
}
