/*
 * Runs a small animator in a headless host and checks its clock, its track, its transitions and
 * the order of its leave notices. Scene builds a looping Idle of 1 s and a Pop of 0.5 s that
 * shrinks the Bubble child and goes on to Idle. The behaviour and the StateLeft handler write to
 * one journal, so their order can be compared.
 */
using System.Numerics;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

public class AnimationTests
{
    private sealed class ExitRecorder(List<string> journal) : StateBehaviour
    {
        public override void OnStateExit(Animator animator) => journal.Add("exit behaviour");
    }

    private static (Jellyfall.Platform.Headless.HeadlessHost Host, Animator Animator, List<string> Journal) Scene()
    {
        var journal = new List<string>();
        Animator animator = null!;
        var host = TestScenes.Host(engine =>
        {
            var o = new SceneObject("Jelly");
            o.AddChild(new SceneObject("Bubble"));
            animator = o.Add(new Animator());
            animator.AddState(new AnimationState("Idle", 1f, loop: true));
            var pop = animator.AddState(new AnimationState("Pop", 0.5f) { Next = "Idle" });
            pop.Tracks.Add(AnimationTrack.Scale("Bubble", 1f, 0f));
            pop.Behaviours.Add(new ExitRecorder(journal));
            animator.AddTransition(new AnimationTransition(null, "Pop", a => a.GetBool("pop")));
            engine.AddRoot(o);
        });
        animator.StateLeft += (_, state) => journal.Add("left " + state);
        return (host, animator, journal);
    }

    [Fact]
    public void Normalised_time_passes_one_after_one_play_and_rewind_resets_it()
    {
        var (host, animator, _) = Scene();
        // Idle loops, yet its normalised time does not wrap: 1.05 s of a 1 s state reads about
        // 1.05.
        host.RunFor(1.05f);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.InRange(animator.NormalizedTime, 1f, 1.2f);

        animator.Rewind();
        Assert.Equal(0f, animator.NormalizedTime);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_track_drives_its_target_and_a_finished_state_moves_on_telling_its_behaviours()
    {
        var (host, animator, journal) = Scene();
        var bubble = animator.Object.Find("Bubble")!;
        animator.Play("Pop");
        // Play leaves the old state at once, before a frame runs.
        Assert.Equal(new[] { "left Idle" }, journal);

        host.RunFor(0.25f);
        // 0.25 s is half of Pop, so the scale is near 0.5; the range allows for whole frames.
        Assert.InRange(bubble.LocalScale.X, 0.45f, 0.55f);

        host.RunFor(0.3f);
        // At 0.55 s Pop is over. The track must have written its exact end value, though the last
        // frame ran past it.
        Assert.Equal(Vector2.Zero, bubble.LocalScale);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(new[] { "left Idle", "exit behaviour", "left Pop" }, journal);
    }

    [Fact]
    public void Parameters_drive_transitions_and_a_switched_off_animator_stands_still()
    {
        var (host, animator, _) = Scene();
        animator.SetBool("pop", true);
        host.Step();
        Assert.Equal("Pop", animator.CurrentStateName);

        animator.Enabled = false;
        var frozen = animator.NormalizedTime;
        // A full second is twice Pop's length, so a running animator would have moved on.
        host.RunFor(1f);
        Assert.Equal(frozen, animator.NormalizedTime);
    }
}
