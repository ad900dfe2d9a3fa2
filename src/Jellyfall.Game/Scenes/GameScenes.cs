using Jellyfall.Core;
using Jellyfall.Scenes.LoadingScene;
using Jellyfall.Scenes.MainScene;
using Jellyfall.Scenes.PlayScene;
using Jellyfall.Scenes.SelectScene;

namespace Jellyfall.Scenes;

/// <summary>Every scene of the game with its build position, and the scene a run starts with.</summary>
public static class GameScenes
{
    public static string StartScene => SceneNames.COMPANY_LOGO;

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();

        registry.Register(SceneNames.COMPANY_LOGO, 0, Scene(LoadingSceneBuilder.Build));
        registry.Register(SceneNames.MAIN_ZONE, 1, Scene(MainZoneScene.Build));
        registry.Register(SceneNames.SELECT_DETAIL_STAGE, 2, Scene(SelectDetailStageScene.Build));
        registry.Register(SceneNames.PLAY_ZONE, 3, Scene(PlayZoneScene.Build));
        return registry;
    }

    // Each scene gets its own saved-game front and the player's choices, and whichever comes first makes the focus ring.
    private static Action<GameEngine> Scene(Action<GameEngine> build) => PlayerChoices.With(FocusRingBuilder.With(CloudDataBuilder.With(build)));
}
