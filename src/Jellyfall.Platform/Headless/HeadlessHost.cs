using System.Numerics;
using Jellyfall.Platform.Audio;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Time;
using Jellyfall.Platform.UI;

namespace Jellyfall.Platform.Headless;

/// <summary>
/// Runs scenes without a window, a GPU or a sound card: steps frames of a chosen length and plays the
/// player's part (touches, drags, keys, the back key, the app going to the background). Tests read like a
/// player's steps: load a scene, tap a box, wait a second, read what the screen says.
/// </summary>
public sealed class HeadlessHost
{
    public const float FRAME = FixedSteps.FRAME;

    public HeadlessHost(SceneRegistry scenes, PlatformServices? services = null)
    {
        Services = services ?? PlatformServices.ForTests();
        Engine = new GameEngine(Services, scenes, Audio);
    }

    public GameEngine Engine { get; }

    public PlatformServices Services { get; }

    public RecordingAudioOutput Audio { get; } = new();

    public IReadOnlyList<PlayedSound> Sounds => Audio.Played;

    public void Load(string scene) => Engine.LoadSceneNow(scene);

    public void Step(int frames = 1, float frameSeconds = FRAME)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(frameSeconds);
        }
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float frameSeconds = FRAME)
    {
        var frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        Step(frames, frameSeconds);
    }

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float frameSeconds = FRAME)
    {
        for (var waited = 0f; waited <= maxSeconds; waited += frameSeconds)
        {
            if (condition())
            {
                return true;
            }

            Engine.Step(frameSeconds);
        }

        return condition();
    }

    public void Press(Vector2 layout)
    {
        Engine.Input.PointerDown(layout);
        Step();
    }

    public void MoveTo(Vector2 layout)
    {
        Engine.Input.PointerMove(layout);
        Step();
    }

    public void Release(Vector2 layout)
    {
        Engine.Input.PointerUp(layout);
        Step();
    }

    /// <summary>A touch as a finger makes it: down, one frame, up.</summary>
    public void Tap(Vector2 layout)
    {
        Press(layout);
        Release(layout);
    }

    /// <summary>
    /// Taps the centre of a shown object's widget, found by path. A player waits for a button that has only just
    /// appeared to take presses; a tap by position does not.
    /// </summary>
    public void Tap(string path)
    {
        if (Find(path).GetComponent<Button>() is { IsJustShown: true } button)
        {
            RunUntil(() => !button.IsJustShown, 1);
        }

        Tap(CentreOf(path));
    }

    public void Drag(Vector2 from, Vector2 to, int moves = 10)
    {
        Press(from);
        for (var i = 1; i <= moves; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)moves));
        }

        Release(to);
    }

    public void PressBack()
    {
        Engine.Input.PressBack();
        Step();
    }

    /// <summary>A key press, delivered in the next frame's input phase.</summary>
    public void PressKey(GameKey key)
    {
        Engine.Input.KeyPressed(key);
        Step();
    }

    public void PauseApp() => Engine.SetAppPaused(true);

    public void ResumeApp() => Engine.SetAppPaused(false);

    public SceneObject Find(string path) =>
        Engine.Find(path) ?? throw new InvalidOperationException($"No object at '{path}' in scene '{Engine.CurrentScene}'.");

    public T Get<T>(string path)
        where T : class => Find(path).RequireComponent<T>();

    public string TextOf(string path) => Get<Text>(path).Value;

    public bool IsShown(string path) => Engine.Find(path) is { ActiveInHierarchy: true, IsDestroyed: false };

    public Vector2 CentreOf(string path)
    {
        var target = Find(path);
        if (!target.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{path}' is hidden; a player cannot touch it.");
        }

        // A widget's rectangle is centred on its object.
        return target.LayoutPosition;
    }
}
