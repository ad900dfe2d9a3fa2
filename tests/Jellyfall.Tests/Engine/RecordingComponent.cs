/*
 * Records lifecycle and trigger callbacks as short text entries, so a test can check the order of
 * calls across several components by comparing one list. Components given the same list write into
 * it in turn, and the label tells their entries apart, as in "parent created". A test can also
 * hook the first frame update to act in mid-frame, or mute the per-frame entries.
 */
using Jellyfall.Platform.Physics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

/// <summary>Writes every lifecycle call it receives, prefixed with its label, into a shared journal.</summary>
internal sealed class RecordingComponent : Component
{
    public RecordingComponent(string label, List<string> journal)
    {
        Label = label;
        Journal = journal;
    }

    public string Label { get; }

    public List<string> Journal { get; }

    /// <summary>Runs during this component's first frame update (to create objects mid-frame).</summary>
    public Action<RecordingComponent>? OnFirstFrame { get; set; }

    /// <summary>
    /// False mutes only the physics and frame entries; OnFirstFrame still runs.
    /// </summary>
    public bool RecordFrames { get; set; } = true;

    protected override void OnCreated() => Write("created");

    protected override void OnEnabled() => Write("enabled");

    protected override void OnStarted() => Write("started");

    protected override void OnPhysicsStep()
    {
        if (RecordFrames)
        {
            Write("physics");
        }
    }

    protected override void OnFrame()
    {
        var first = OnFirstFrame;
        // Cleared before the call, so the action runs once even if it throws. Whatever it causes
        // is journalled ahead of this component's own frame entry.
        OnFirstFrame = null;
        first?.Invoke(this);
        if (RecordFrames)
        {
            Write("frame");
        }
    }

    protected override void OnTriggerMet(TriggerArea other) => Write("met " + other.Object.Name);

    protected override void OnTriggerLeft(TriggerArea other) => Write("left " + other.Object.Name);

    protected override void OnAppPaused() => Write("paused");

    protected override void OnAppResumed() => Write("resumed");

    protected override void OnDisabled() => Write("disabled");

    protected override void OnRemoved() => Write("removed");

    private void Write(string what) => Journal.Add(Label + " " + what);
}
