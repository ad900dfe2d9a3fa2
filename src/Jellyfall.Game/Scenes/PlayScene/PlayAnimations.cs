using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Flow;
using Jellyfall.Play.Jelly;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>The animation states of the play scene: their lengths and what they move, scale and fade.</summary>
public static class PlayAnimations
{
    private static (float, Vector2) Key(float at, float value) => (at, new Vector2(value));

    private static (float, Vector2) Key(float at, float x, float y) => (at, new Vector2(x, y));

    // Every jelly plays the same states, so they are made once and shared: a state keeps no animator's time
    // or targets, and a jelly is made every second or so.
    private static readonly AnimationState[] _jellyStates = JellyStates();

    // An angry jelly shaken by a wrong shot goes back to its angry wobble, not to rest.
    private static readonly AnimationTransition _angryAfterShake =
        new("BubbleBombs", "AngryJelly", a => a.GetBool(BlockObject.IS_ANGRY_JELLY), AtEnd: true);

    public static void AddJellyStates(Animator animator)
    {
        foreach (var state in _jellyStates)
        {
            animator.AddState(state);
        }

        animator.AddTransition(_angryAfterShake);
    }

    private static AnimationState[] JellyStates()
    {
        var idle = new AnimationState("Idle", 1.2f, loop: true);
        idle.Tracks.Add(new AnimationTrack(TrackProperty.Scale, "Image", Key(0, 1), Key(0.5f, 1.05f, 0.95f), Key(1, 1)) { Smooth = true });

        var release = new AnimationState("ReleaseBubble", 0.25f) { Next = "Idle" };
        release.Tracks.Add(new AnimationTrack(TrackProperty.Scale, "Bubble", Key(0, 1), Key(1, 1.5f)));
        release.Tracks.Add(AnimationTrack.Fade("Bubble", 1, 0));
        release.Behaviours.Add(new ReleaseBubble());

        var angry = new AnimationState("AngryJelly", 0.4f, loop: true);
        angry.Tracks.Add(new AnimationTrack(TrackProperty.Scale, "Image", Key(0, 1), Key(0.25f, 1.12f, 0.9f), Key(0.5f, 1), Key(0.75f, 0.92f, 1.1f), Key(1, 1)));

        var burst = new AnimationState("BubbleBombs", 0.3f) { Next = "Idle" };
        burst.Tracks.Add(new AnimationTrack(TrackProperty.Position, "Image", Key(0, 0, 0), Key(0.2f, -0.12f, 0), Key(0.4f, 0.12f, 0), Key(0.6f, -0.08f, 0), Key(0.8f, 0.06f, 0), Key(1, 0, 0)));

        // Idle first: the first state added is where a jelly starts.
        return [idle, release, angry, burst];
    }

    /// <summary>An answer box's press: a quick squash.</summary>
    public static void AddBoxStates(Animator animator)
    {
        animator.AddState(new AnimationState("Rest", 1f, loop: true));
        var touch = animator.AddState(new AnimationState("Touch", 0.18f) { Next = "Rest" });
        touch.Tracks.Add(new AnimationTrack(TrackProperty.Scale, "", Key(0, 1), Key(0.4f, 0.86f), Key(1, 1)) { Smooth = true });
    }

    /// <summary>The intro: face i pops up in the middle of the field and flies down to box i.</summary>
    public static void AddIntroStates(Animator animator, Vector2 centre, Func<int, Vector2> boxHome)
    {
        var hidden = animator.AddState(new AnimationState("Hidden", 1f, loop: true));
        for (var i = 0; i < PlayZone.RevealStates.Count; i++)
        {
            hidden.Tracks.Add(AnimationTrack.Fade("IntroFace" + i, 0, 0));
        }

        for (var i = 0; i < PlayZone.RevealStates.Count; i++)
        {
            var target = "IntroFace" + i;
            var state = animator.AddState(new AnimationState(PlayZone.RevealStates[i], 0.55f));
            state.Tracks.Add(new AnimationTrack(TrackProperty.Opacity, target, Key(0, 1), Key(0.85f, 1), Key(1, 0)));
            state.Tracks.Add(new AnimationTrack(TrackProperty.Scale, target, Key(0, 0.2f), Key(0.3f, 1.6f), Key(0.5f, 1.4f), Key(1, 0.9f)) { Smooth = true });
            state.Tracks.Add(new AnimationTrack(TrackProperty.Position, target, (0, centre), (0.45f, centre), (1, boxHome(i))) { Smooth = true });
            state.Behaviours.Add(new BlockSelectScript());
        }

        animator.DefaultState = "Hidden";
    }

    /// <summary>"3, 2, 1" before the first jelly: each number swells in and fades in its third.</summary>
    public static void AddCountdownStates(Animator animator)
    {
        var idle = animator.AddState(new AnimationState("Idle", 1f, loop: true));
        var count = animator.AddState(new AnimationState("StartCount", 1.8f));
        for (var n = 0; n < 3; n++)
        {
            var target = "Count" + (3 - n);
            var from = n / 3f;
            var to = (n + 1) / 3f;
            idle.Tracks.Add(AnimationTrack.Fade(target, 0, 0));
            count.Tracks.Add(new AnimationTrack(TrackProperty.Opacity, target, Key(0, 0), Key(from, 0), Key(from + 0.01f, 1), Key(to - 0.05f, 1), Key(to, 0)));
            count.Tracks.Add(new AnimationTrack(TrackProperty.Scale, target, Key(from, 0.4f), Key(from + 0.12f, 1.25f), Key(to, 1)));
        }

        animator.DefaultState = "Idle";
    }

    /// <summary>A heart icon: full at rest; "LostHeart" pops it and leaves the empty heart behind.</summary>
    public static void AddHeartStates(Animator animator)
    {
        var full = animator.AddState(new AnimationState("Full", 1f, loop: true));
        full.Tracks.Add(AnimationTrack.Fade("Full", 1, 1));
        full.Tracks.Add(AnimationTrack.Scale("Full", 1, 1));
        var lost = animator.AddState(new AnimationState("LostHeart", 0.45f));
        lost.Tracks.Add(new AnimationTrack(TrackProperty.Scale, "Full", Key(0, 1), Key(0.35f, 1.5f), Key(1, 0.2f)));
        lost.Tracks.Add(new AnimationTrack(TrackProperty.Opacity, "Full", Key(0, 1), Key(0.35f, 1), Key(1, 0)));
        animator.DefaultState = "Full";
    }

    /// <summary>A word that stays hidden until <paramref name="state"/> bounces it in.</summary>
    public static void AddPopInState(Animator animator, string state, string target, bool loop = false)
    {
        var rest = animator.AddState(new AnimationState("Rest", 1f, loop: true));
        rest.Tracks.Add(AnimationTrack.Fade(target, 0, 0));
        var pop = animator.AddState(new AnimationState(state, 0.6f, loop));
        pop.Tracks.Add(AnimationTrack.Fade(target, 1, 1));
        pop.Tracks.Add(new AnimationTrack(TrackProperty.Scale, target, Key(0, 0.3f), Key(0.5f, 1.25f), Key(1, 1)) { Smooth = true });
        animator.DefaultState = "Rest";
    }

    /// <summary>An item icon's squeeze when it is used.</summary>
    public static void AddItemStates(Animator animator)
    {
        animator.AddState(new AnimationState("Rest", 1f, loop: true));
        var small = animator.AddState(new AnimationState("Sizer_Small", 0.35f) { Next = "Rest" });
        small.Tracks.Add(new AnimationTrack(TrackProperty.Scale, "", Key(0, 1), Key(0.4f, 0.7f), Key(1, 1)) { Smooth = true });
    }
}
