using Jellyfall.Core;

namespace Jellyfall.Scenes;

/// <summary>
/// The player's stored choices for the engine (play keys and pad buttons, master volume, reduced motion), put
/// in place before each scene is built, so every scene starts with what the settings say.
/// </summary>
public static class PlayerChoices
{
    public static Action<GameEngine> With(Action<GameEngine> scene) => engine =>
    {
        Apply(engine);
        scene(engine);
    };

    public static void Apply(GameEngine engine)
    {
        var root = GameController.GetInstance();
        root.controlsHandler.ApplyTo(engine.Input.Bindings);
        engine.Audio.MasterVolume = root.setupHandler.GetMasterVolume() / (float)SetupHandler.MAX_VOLUME;
        engine.ReducedMotion = root.setupHandler.GetReducedMotion();
    }
}
