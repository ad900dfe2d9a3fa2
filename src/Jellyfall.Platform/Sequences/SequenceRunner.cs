using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Time;

namespace Jellyfall.Platform.Sequences;

/// <summary>Resumes the engine's timed sequences at the physics phase and at the frame's sequence phase.</summary>
internal sealed class SequenceRunner
{
    private static readonly Predicate<Sequence> _isStopped = s => !s.IsRunning;
    private readonly List<Sequence> _running = new();
    private readonly GameClock _clock;

    public SequenceRunner(GameClock clock) => _clock = clock;

    public Sequence Start(Component owner, IEnumerator<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        _running.Add(sequence);
        sequence.Step(_clock);
        return sequence;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var sequence in _running)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }
    }

    public void AfterPhysicsStep()
    {
        // Sequences that stepped in this physics step (started or resumed by its callbacks) wait for the next one.
        var count = _running.Count;
        var step = _clock.PhysicsStepCount;
        for (var i = 0; i < count; i++)
        {
            var sequence = _running[i];
            if (sequence.IsRunning && sequence.Current.Kind == WaitKind.NextPhysicsStep && sequence.SteppedInPhysicsStep != step)
            {
                sequence.Step(_clock);
            }
        }
    }

    public void AtFrame()
    {
        // Sequences started during this phase already ran their first step; they resume next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _running[i];
            if (sequence.IsRunning && sequence.SteppedInFrame != _clock.FrameCount && sequence.IsDueAtFrame(_clock))
            {
                sequence.Step(_clock);
            }
        }

        _running.RemoveAll(_isStopped);
    }
}
