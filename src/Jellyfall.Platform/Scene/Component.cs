using Jellyfall.Platform.Physics;
using Jellyfall.Platform.Sequences;
using Jellyfall.Platform.Time;

namespace Jellyfall.Platform.Scene;

/// <summary>
/// Game logic attached to a scene object. The engine calls the lifecycle in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the object joins a live tree (a builder has set every field by then);</item>
/// <item><see cref="OnEnabled"/> whenever the component becomes enabled on a shown object;</item>
/// <item><see cref="OnStarted"/> once, at the next start point after the first enable: the start of a frame,
/// after the physics callbacks and at the end of each physics step, or the end of the frame (after a scene load),
/// so a component made during a frame starts before it is first updated, told of a trigger or drawn;</item>
/// <item>per frame: <see cref="OnPhysicsStep"/> for each fixed step of 0.02 s, followed by the trigger
/// notifications <see cref="OnTriggerMet"/> / <see cref="OnTriggerLeft"/> of that step; then input; then
/// <see cref="OnFrame"/>; then timed sequences; then <see cref="OnLateFrame"/> (animation, scrolling);</item>
/// <item><see cref="OnAppPaused"/> / <see cref="OnAppResumed"/> when the application goes to the background and back;</item>
/// <item><see cref="OnDisabled"/> when disabled or hidden; <see cref="OnRemoved"/> once, when the object is
/// removed at the end of the frame or its scene is unloaded.</item>
/// </list>
/// Hiding or removing the object stops the component's timed sequences. Time, input and scenes are reached
/// through <see cref="Engine"/>, never through a static.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Object { get; internal set; } = null!;

    public GameEngine Engine => Object.Engine ?? throw new InvalidOperationException($"'{Object.Name}' is not in a live scene.");

    public GameClock Clock => Engine.Clock;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshLifeState();
        }
    }

    /// <summary>Enabled, on a shown object of a live scene: the component has been told OnEnabled and not OnDisabled since.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsRemoved { get; set; }

    /// <summary>Starts a timed sequence that runs until its end, until stopped, or until the object is hidden or removed.</summary>
    public Sequence StartSequence(IEnumerator<Wait> steps) => Engine.Sequences.Start(this, steps);

    public static void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Object.Engine?.Sequences.StopAllOf(this);

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnStarted()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnTriggerMet(TriggerArea other)
    {
    }

    protected internal virtual void OnTriggerLeft(TriggerArea other)
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnAppPaused()
    {
    }

    protected internal virtual void OnAppResumed()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnRemoved()
    {
    }

    /// <summary>Delivers enable or disable when the component's effective state changed.</summary>
    internal void RefreshLifeState()
    {
        var engine = Object?.Engine;
        var shouldBeOn = engine is not null && IsCreated && !IsRemoved && _enabled && Object!.ActiveInHierarchy;
        if (shouldBeOn == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldBeOn;
        if (shouldBeOn)
        {
            OnEnabled();
            if (!IsStarted)
            {
                engine!.Lifecycle.QueueStart(this);
            }

            return;
        }

        if (engine is not null && !Object!.ActiveInHierarchy)
        {
            engine.Sequences.StopAllOf(this);
        }

        OnDisabled();
    }
}
