using Jellyfall.Platform.Services;
using System.Numerics;
using Jellyfall.Platform.Audio;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Physics;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Sequences;
using Jellyfall.Platform.Time;
using Jellyfall.Platform.UI;

namespace Jellyfall.Platform;

/// <summary>
/// Owns a live scene and runs it one frame at a time. A frame runs, in order: pending starts; the physics
/// steps the frame's game time holds (each: physics callbacks, pending starts, trigger notifications,
/// physics-step waits, pending starts); queued input (pointer events, key and pad presses, in order; focus keys
/// to the focus, Enter and the back key to the topmost popup first; game moves a replay queued); answers of
/// platform services;
/// frame callbacks; timed sequences; late callbacks (animation, scrolling);
/// removals; a requested scene load; then pending starts. Hosts (the desktop window, the headless test host) call
/// <see cref="Step"/> and feed <see cref="Input"/>.
/// </summary>
public sealed class GameEngine
{
    private string? _pendingScene;
    private bool _stepping;

    public GameEngine(PlatformServices services, SceneRegistry scenes, IAudioOutput? audio = null)
    {
        Services = services;
        Scenes = scenes;
        Audio = audio ?? new SilentAudioOutput();
        Graph = new SceneGraph();
        Lifecycle = new Lifecycle();
        Sequences = new SequenceRunner(Clock);
        Triggers = new TriggerSystem();
        Pointer = new PointerRouter(Graph);
        Popups = new PopupKeyRouter(Graph, Pointer);
        Focus = new FocusRouter(Graph, Pointer, Popups);
        services.OnEngineCreated(this);
    }

    public GameClock Clock { get; } = new();

    /// <summary>The pace a window host runs frames at (a replay's speed and hold).</summary>
    public Playback Playback { get; } = new();

    public InputState Input { get; } = new();

    public PlatformServices Services { get; }

    public SceneRegistry Scenes { get; }

    public IAudioOutput Audio { get; }

    public string? CurrentScene { get; private set; }

    public bool IsAppPaused { get; private set; }

    /// <summary>
    /// The player asked for less motion: animation tracks that end where they began (wobbles, shakes, squashes,
    /// flashes) hold still and particle bursts are a third as full. Every state keeps its length, so nothing
    /// that waits on an animation waits any differently.
    /// </summary>
    public bool ReducedMotion { get; set; }

    public IReadOnlyList<SceneObject> Roots => Graph.Roots;

    internal SceneGraph Graph { get; }

    internal Lifecycle Lifecycle { get; }

    internal SequenceRunner Sequences { get; }

    internal TriggerSystem Triggers { get; }

    internal PointerRouter Pointer { get; }

    internal PopupKeyRouter Popups { get; }

    internal FocusRouter Focus { get; }

    /// <summary>Adds a detached tree as a root of the live scene and brings it to life.</summary>
    public SceneObject AddRoot(SceneObject root)
    {
        if (root.Parent is not null || root.Engine is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already in a tree.");
        }

        Graph.AddRoot(root);
        Lifecycle.Attach(root, this);
        return root;
    }

    /// <summary>Builds a template and puts the new tree under <paramref name="parent"/> (or at the root) at a world position.</summary>
    public SceneObject Instantiate(ObjectTemplate template, SceneObject? parent = null, Vector2? worldPosition = null)
    {
        var created = template();
        if (parent is null)
        {
            if (worldPosition is Vector2 p)
            {
                created.WorldPosition = p;
            }

            return AddRoot(created);
        }

        // Placed before it comes to life, so its components see the position from their creation on.
        return parent.AddChild(created, worldPosition);
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject root)
    {
        if (root.Parent is not null)
        {
            throw new InvalidOperationException($"Only root objects are kept across loads; '{root.Path}' is not one.");
        }

        Graph.Keep(root);
    }

    /// <summary>Loads a registered scene at the end of the current frame (the last request of a frame wins).</summary>
    public void LoadScene(string name)
    {
        Scenes.BuilderOf(name);
        _pendingScene = name;
    }

    public void LoadScene(int buildPosition) => LoadScene(Scenes.NameAt(buildPosition));

    /// <summary>Loads a scene at once, outside a frame: hosts use it for the first scene.</summary>
    public void LoadSceneNow(string name)
    {
        // Unloading mid-frame would end the frame while its walks over the live components still run.
        if (_stepping)
        {
            throw new InvalidOperationException(
                $"'{name}' cannot be loaded at once while a frame runs; {nameof(LoadScene)} loads it at the end of the frame.");
        }

        Load(name);
    }

    public SceneObject? Find(string path) => Graph.FindPath(path);

    public SceneObject? FindByName(string name) => Graph.FindByName(name);

    public SceneObject? FindWithTag(string tag) => Graph.FindWithTag(tag);

    public void FindAllWithTag(string tag, List<SceneObject> results) => Graph.FindAllWithTag(tag, results);

    /// <summary>The shown popup drawn on top, which alone answers Enter and the back key; null when none is shown.</summary>
    public PopupKeys? TopPopup => Popups.Top();

    /// <summary>The control the keyboard or pad focus is on while it shows; null while the mouse is in use.</summary>
    public SceneObject? FocusedControl => Focus.Focused;

    /// <summary>The topmost shown widget's object under a canvas point.</summary>
    public SceneObject? HitTest(Vector2 layout) => Pointer.HitTest(layout);

    /// <summary>
    /// A touch down and up at one canvas point, delivered at once and apart from any gesture in progress:
    /// for keys that stand for a touch, so they reach exactly what a finger there would.
    /// </summary>
    public void Tap(Vector2 layout) => Pointer.Tap(layout);

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetAppPaused(bool paused)
    {
        if (paused == IsAppPaused)
        {
            return;
        }

        IsAppPaused = paused;
        var live = Lifecycle.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var component = live[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (paused)
            {
                component.OnAppPaused();
            }
            else
            {
                component.OnAppResumed();
            }
        }
    }

    /// <summary>
    /// Raised before each frame, before its time is counted: where a replay makes what happened between two
    /// frames of the run it replays (the app leaving the screen).
    /// </summary>
    public event Action? FrameStarting;

    /// <summary>True while <see cref="Step"/> runs a frame.</summary>
    public bool IsStepping => _stepping;

    /// <summary>Runs one frame of <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        FrameStarting?.Invoke();
        _stepping = true;
        try
        {
            RunFrame(seconds);
        }
        finally
        {
            _stepping = false;
        }
    }

    /// <summary>
    /// While <see cref="Playback"/> holds: hands the queued input to its handlers and loads a requested scene,
    /// with no time, no frame counted and no frame callbacks, so a held replay answers its controls and
    /// nothing of the run moves.
    /// </summary>
    public void Idle()
    {
        _stepping = true;
        try
        {
            Lifecycle.RunStarts();
            TakeInput();
            Lifecycle.EndFrame(this);
            if (_pendingScene is string next)
            {
                Load(next);
            }

            Lifecycle.RunStarts();
        }
        finally
        {
            _stepping = false;
        }
    }

    private void RunFrame(float seconds)
    {
        var physicsSteps = Clock.BeginFrame(seconds);
        Input.BeginFrame();
        Lifecycle.RunStarts();
        for (var i = 0; i < physicsSteps; i++)
        {
            PhysicsStep();
        }

        Lifecycle.RunStarts();
        TakeInput();
        Services.Dispatcher.Advance(Clock.UnscaledDeltaTime);
        ForEachStarted(Lifecycle.Hooked.Framed, static c => c.OnFrame());
        Sequences.AtFrame();
        ForEachStarted(Lifecycle.Hooked.LateFramed, static c => c.OnLateFrame());
        Lifecycle.EndFrame(this);
        if (_pendingScene is string next)
        {
            Load(next);
        }

        Focus.Refresh();

        // Objects made during the frame, and a scene loaded at its end, start now, so none is ever drawn
        // before it has started.
        Lifecycle.RunStarts();
    }

    private void TakeInput()
    {
        while (Input.TryTake(out var input))
        {
            if (input.Move is Action move)
            {
                move();
            }
            else if (input.Key is GameKey key)
            {
                Input.Used(InputDevice.Keyboard);
                Deliver(key);
            }
            else if (input.KeyName is string name)
            {
                Input.Used(InputDevice.Keyboard);
                Input.Captured(name, null);
            }
            else if (input.Button is PadButton button)
            {
                Input.Used(input.Device);
                if (!Input.Captured(null, button))
                {
                    DeliverPad(button);
                }
            }
            else if (input.PadLost)
            {
                // A pad gone mid-play pauses the level; in menus and popups nothing needs to wait.
                if (!Focus.HasControls)
                {
                    Deliver(GameKey.Pause);
                }
            }
            else
            {
                Focus.PointerUsed(input.Action, input.Position);
                Pointer.Handle(input.Action, input.Position);
            }
        }
    }

    private void Deliver(GameKey key)
    {
        if (Focus.Answer(key))
        {
            return;
        }

        // Unanswered by the focus: Space pauses, and left and right at a row's end are the menu's own.
        key = key switch
        {
            GameKey.Select => GameKey.Pause,
            GameKey.FocusLeft => GameKey.Previous,
            GameKey.FocusRight => GameKey.Next,
            _ => key,
        };
        if (Popups.Answer(key))
        {
            return;
        }

        if (key == GameKey.Back)
        {
            Input.BackReachedScene();
            return;
        }

        ForEachStarted(key, static (IKeyHandler h, GameKey k) => h.OnKeyPressed(k));
    }

    private void DeliverPad(PadButton button)
    {
        var meaning = Focus.HasControls ? PadMeanings.InMenus(button) : PadMeanings.InPlay(button, Input.Bindings);
        if (meaning is GameKey key)
        {
            Deliver(key);
        }
    }

    private void PhysicsStep()
    {
        Clock.InPhysicsStep = true;
        Clock.CountPhysicsStep();
        ForEachStarted(Lifecycle.Hooked.PhysicsStepped, static c => c.OnPhysicsStep());

        // Objects made by the physics callbacks start before they can hear of triggers.
        Lifecycle.RunStarts();
        Triggers.Step();
        Sequences.AfterPhysicsStep();
        Clock.InPhysicsStep = false;
        Lifecycle.RunStarts();
    }

    private void ForEachStarted<T, TArg>(TArg arg, Action<T, TArg> call)
        where T : class
    {
        var live = Lifecycle.Live;
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            if (live[i] is T handler && live[i].IsStarted && live[i].IsActiveAndEnabled)
            {
                call(handler, arg);
            }
        }
    }

    private static void ForEachStarted(List<Component> hooked, Action<Component> call)
    {
        // Components added during the walk are started at the next start point, not called now.
        var count = hooked.Count;
        for (var i = 0; i < count; i++)
        {
            var component = hooked[i];
            if (component.IsStarted && component.IsActiveAndEnabled)
            {
                call(component);
            }
        }
    }

    private void Load(string name)
    {
        _pendingScene = null;
        Playback.Reset();
        UnloadScene();
        Focus.SceneLoaded();
        CurrentScene = name;
        Scenes.BuilderOf(name)(this);
    }

    private void UnloadScene()
    {
        var roots = Graph.Roots.ToList();
        foreach (var root in roots)
        {
            if (!Graph.IsKept(root))
            {
                Lifecycle.Remove(root, this);
            }
        }

        Lifecycle.EndFrame(this);
    }
}
