/*
 * Checks when posted answers run: by due time, outside the post itself, and on the engine's
 * unscaled clock. The first two tests advance a dispatcher by hand, the third lets a host's frames
 * do it.
 */
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;

namespace Jellyfall.Tests.Services;

public class MainThreadDispatcherTests
{
    [Fact]
    public void Answers_run_when_due_earliest_first_and_never_inside_the_post()
    {
        var dispatcher = new MainThreadDispatcher();
        var ran = new List<string>();

        dispatcher.Post(() => ran.Add("late"), 0.5);
        dispatcher.Post(() => ran.Add("soon"), 0.2);
        dispatcher.Post(() => ran.Add("now"));
        Assert.Empty(ran);

        // The clock reaches 0.3, past the answers due at 0 and 0.2; the second advance brings it
        // to 0.6, past 0.5.
        dispatcher.Advance(0.3);
        Assert.Equal(["now", "soon"], ran);
        dispatcher.Advance(0.3);
        Assert.Equal(["now", "soon", "late"], ran);
    }

    [Fact]
    public void What_an_answer_posts_runs_at_a_later_frame()
    {
        var dispatcher = new MainThreadDispatcher();
        var ran = 0;
        // The inner post has no delay, yet it must wait for the next advance, so an answer that
        // posts again cannot hold up a frame.
        dispatcher.Post(() => dispatcher.Post(() => ran++));

        dispatcher.Advance(0.1);
        Assert.Equal(0, ran);
        dispatcher.Advance(0.1);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_engine_delivers_answers_by_its_unscaled_clock_even_while_the_game_is_halted()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", 0, _ => { });
        var host = new HeadlessHost(scenes);
        host.Load("Empty");
        // With game time halted only unscaled time can reach the 0.4 seconds: 0.35 is too early,
        // 0.45 is enough.
        host.Engine.Clock.TimeScale = 0;
        var answered = false;
        host.Services.Dispatcher.Post(() => answered = true, 0.4);

        host.RunFor(0.35f);
        Assert.False(answered);
        host.RunFor(0.1f);
        Assert.True(answered);
    }
}
