/*
 * Checks when sequences, which are iterators that yield waits, resume and when they end. The
 * stepper counts finished one-second waits in game time or real time; the tests move the host's
 * clock and read the count. Other tests log text or physics step numbers around a wait to show in
 * which part of a frame it resumes. A sequence belongs to the component that started it, so hiding
 * or removing that component's object ends it too.
 */
using System.Numerics;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Physics;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Sequences;

namespace Jellyfall.Tests.Engine;

public class SequenceTests
{
    public sealed class Stepper : Component
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Waits first and counts afterwards, so Steps is the number of waits completed. The loop
        /// has no end of its own and runs until it is stopped from outside.
        /// </summary>
        public IEnumerator<Wait> EverySecond()
        {
            while (true)
            {
                yield return Wait.ForSeconds(1f);
                Steps++;
            }
        }

        public IEnumerator<Wait> EveryRealSecond()
        {
            while (true)
            {
                yield return Wait.ForRealSeconds(1f);
                Steps++;
            }
        }
    }

    /// <summary>
    /// Starts the routine outside a frame, once the host is built. No time has passed when it
    /// returns, so the caller sets the pace through the host.
    /// </summary>
    private static (HeadlessHost Host, Stepper Stepper) Start(Func<Stepper, IEnumerator<Wait>> routine)
    {
        Stepper stepper = null!;
        var host = TestScenes.Host(engine => stepper = engine.AddRoot(new SceneObject("Owner")).AddComponent<Stepper>());
        stepper.StartSequence(routine(stepper));
        return (host, stepper);
    }

    [Theory]
    [InlineData(false, 0)] // game-time waits halt at time scale 0
    [InlineData(true, 3)] // unscaled waits run on
    public void Waits_follow_the_time_scale_unless_they_are_unscaled(bool unscaled, int stepsWhilePaused)
    {
        var (host, stepper) = Start(s => unscaled ? s.EveryRealSecond() : s.EverySecond());
        // Stopping halfway between two steps keeps the counts clear of frame rounding. In game
        // time 1.5 s gives 1, the pause adds nothing, and 2.5 s gives 2. In real time 4.5 s gives
        // 4, and 5.5 s gives 5.
        host.RunFor(1.5f);
        Assert.Equal(1, stepper.Steps);

        host.Engine.Clock.TimeScale = 0;
        host.RunFor(3f);
        Assert.Equal(1 + stepsWhilePaused, stepper.Steps);

        host.Engine.Clock.TimeScale = 1;
        host.RunFor(1f);
        Assert.Equal(2 + stepsWhilePaused, stepper.Steps);
    }

    /// <summary>
    /// Ways to end a sequence, each with a label for the failure message. They get the owner, its
    /// stepper and the handle, and use the one they need.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, Stepper, Sequence>> Stoppers => new()
    {
        { "stopped by handle", (_, _, sequence) => sequence.Stop() },
        { "stop all of the owner", (_, stepper, _) => stepper.StopAllSequences() },
        { "owner hidden", (owner, _, _) => owner.SetActive(false) },
        { "owner removed", (owner, _, _) => owner.Destroy() },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_sequence_stops_for_good(string how, Action<SceneObject, Stepper, Sequence> stop)
    {
        Stepper stepper = null!;
        var host = TestScenes.Host(engine => stepper = engine.AddRoot(new SceneObject("Owner")).AddComponent<Stepper>());
        var sequence = stepper.StartSequence(stepper.EverySecond());
        // Enough for one step, with the next about 0.9 s away, so a removal that waits for the end
        // of the frame still comes in time.
        host.RunFor(1.1f);

        stop(stepper.Object, stepper, sequence);
        // Matters for the hidden owner: showing it again must not revive the sequence.
        stepper.Object.SetActive(true);
        host.RunFor(3f);

        Assert.Equal(1, stepper.Steps);
        Assert.False(sequence.IsRunning, how);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_can_wait_for_a_condition()
    {
        var log = new List<string>();
        var gate = false;
        IEnumerator<Wait> Routine()
        {
            log.Add("begin");
            yield return Wait.Until(() => gate);
            log.Add("gate open");
            yield return Wait.NextPhysicsStep;
            log.Add("after physics");
        }

        // StartSequence itself runs the routine up to its first yield, so "begin" is logged before
        // any step.
        var (host, _) = Start(_ => Routine());
        Assert.Equal(new[] { "begin" }, log);

        host.Step(5);
        gate = true;
        // The frame update finds the gate open, but 0.001 s is too short to bring on a physics
        // step, so the second wait holds until the longer frame below.
        host.Step(1, 0.001f);
        Assert.Equal(new[] { "begin", "gate open" }, log);

        host.Step(1, 0.02f);
        Assert.Equal(new[] { "begin", "gate open", "after physics" }, log);
    }

    /// <summary>Starts one physics-step waiter from the named callback and logs the physics step count around the wait.</summary>
    public sealed class PhysicsWaiter : Component
    {
        public string StartFrom { get; init; } = "";

        public List<long> StepCounts { get; } = new();

        protected override void OnPhysicsStep() => StartIf("physics step");

        protected override void OnTriggerMet(TriggerArea other) => StartIf("trigger met");

        protected override void OnFrame() => StartIf("frame");

        private void StartIf(string from)
        {
            // The callbacks come repeatedly, but only one sequence may start. The routine adds its
            // first count before its first wait, inside StartSequence, so the list is no longer
            // empty when the next callback arrives.
            if (from == StartFrom && StepCounts.Count == 0)
            {
                StartSequence(WaitOnePhysicsStep());
            }
        }

        private IEnumerator<Wait> WaitOnePhysicsStep()
        {
            StepCounts.Add(Clock.PhysicsStepCount);
            yield return Wait.NextPhysicsStep;
            StepCounts.Add(Clock.PhysicsStepCount);
        }
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("physics step")]
    [InlineData("trigger met")]
    public void A_physics_step_wait_resumes_at_the_next_physics_step_wherever_it_was_started(string startFrom)
    {
        PhysicsWaiter waiter = null!;
        var host = TestScenes.Host(engine =>
        {
            var owner = engine.AddRoot(new SceneObject("Owner"));
            owner.Add(new TriggerArea());
            waiter = owner.Add(new PhysicsWaiter { StartFrom = startFrom });
            // Both areas stand at the default position and so overlap, which brings about the
            // trigger callback that one of the cases starts from.
            engine.AddRoot(new SceneObject("Other")).Add(new TriggerArea());
        });

        // Frames of 0.05 s hold two or three physics steps each.
        host.Step(3, 0.05f);

        Assert.Equal(2, waiter.StepCounts.Count);
        // A difference of 0 would mean that the wait resumed within the step it was started in,
        // and 2 that it missed a step.
        Assert.Equal(waiter.StepCounts[0] + 1, waiter.StepCounts[1]);
    }
}
