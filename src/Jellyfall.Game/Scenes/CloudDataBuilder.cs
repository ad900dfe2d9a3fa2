using Jellyfall.Services;

namespace Jellyfall.Scenes;

/// <summary>The saved-game front of a scene: every game scene carries its own, so each scene change brings a fresh one.</summary>
public static class CloudDataBuilder
{
    public static PlayCloudDataManager Build(GameEngine engine) =>
        engine.AddRoot(new SceneObject(PlayCloudDataManager.OBJECT_NAME)).Add(new PlayCloudDataManager());

    /// <summary>The scene of <paramref name="build"/> with a saved-game front added.</summary>
    public static Action<GameEngine> With(Action<GameEngine> build) => engine =>
    {
        build(engine);
        Build(engine);
    };
}
