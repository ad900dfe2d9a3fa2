using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.Sequences;

/// <summary>
/// A running timed sequence: a C# iterator that yields <see cref="Wait"/>s, owned by a component and
/// resumed by the engine on the main thread. Stops by itself at its end, or when stopped.
/// </summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> _steps;

    internal Sequence(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal Wait Current { get; private set; }

    internal double ResumeAt { get; private set; }

    /// <summary>The frame in which the sequence last stepped: the frame's sequence phase skips a sequence that
    /// already stepped in the same frame (when started, or at a physics step), so a frame wait lasts into the next frame.</summary>
    internal long SteppedInFrame { get; private set; } = -1;

    /// <summary>The physics step count when the sequence last stepped: one that stepped during a physics step's
    /// callbacks waits for the next physics step, not the end of the same one.</summary>
    internal long SteppedInPhysicsStep { get; private set; } = -1;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the sequence up to its next wait.</summary>
    internal void Step(Time.GameClock clock)
    {
        SteppedInFrame = clock.FrameCount;
        SteppedInPhysicsStep = clock.PhysicsStepCount;
        if (!IsRunning)
        {
            return;
        }

        if (!_steps.MoveNext())
        {
            IsRunning = false;
            return;
        }

        Current = _steps.Current;
        ResumeAt = Current.Kind switch
        {
            WaitKind.GameSeconds => clock.Time + Current.Seconds,
            WaitKind.RealSeconds => clock.UnscaledTime + Current.Seconds,
            _ => 0,
        };
    }

    /// <summary>Whether the wait is over at a frame's sequence phase.</summary>
    internal bool IsDueAtFrame(Time.GameClock clock) => Current.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameSeconds => clock.Time >= ResumeAt - 1e-6,
        WaitKind.RealSeconds => clock.UnscaledTime >= ResumeAt - 1e-6,
        WaitKind.Until => Current.Condition!(),
        _ => false,
    };
}
