/*
 * Checks the two ways of changing scenes: a request that waits for the end of the frame, and an
 * immediate load that is refused while a frame is running. The scenes come from builder callbacks
 * passed to the test host in order, under the names First and Second. Recording components show
 * which objects are torn down, which are set up, and how often.
 */
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

public class SceneLoadTests
{
    [Fact]
    public void A_load_at_the_end_of_the_frame_keeps_only_kept_objects_and_starts_the_new_scene()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(
            engine =>
            {
                var kept = engine.AddRoot(new SceneObject("Kept"));
                kept.Add(new RecordingComponent("kept", journal) { RecordFrames = false });
                // The journal below has no "kept" entry, which shows that the load neither
                // disables this root nor creates or starts it again.
                engine.KeepAcrossLoads(kept);
                engine.AddRoot(new SceneObject("Dropped")).Add(new RecordingComponent("dropped", journal) { RecordFrames = false });
            },
            engine => engine.AddRoot(new SceneObject("Fresh")).Add(new RecordingComponent("fresh", journal) { RecordFrames = false }));
        host.Step();
        journal.Clear();

        // Index 1 is Second, but the request alone leaves the current scene in place until the
        // step.
        host.Engine.LoadScene(1);
        Assert.Equal("First", host.Engine.CurrentScene);
        host.Step();
        Assert.Equal("Second", host.Engine.CurrentScene);
        Assert.Equal(new[] { "dropped disabled", "dropped removed", "fresh created", "fresh enabled", "fresh started" }, journal);
        Assert.Equal(new[] { "Kept", "Fresh" }, host.Engine.Roots.Select(r => r.Name));

        // Started in the frame of the load, so the host never draws it unstarted; and only once.
        host.Step();
        Assert.Single(journal, e => e == "fresh started");
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_at_the_request()
    {
        var host = TestScenes.Host(_ => { });
        // Both calls fail on the spot, with no step needed. Assert.Throws wants the exact type, so
        // an unknown name and an index out of range must raise different exceptions.
        Assert.Throws<ArgumentException>(() => host.Engine.LoadScene("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.LoadScene(7));
    }

    [Fact]
    public void Loading_at_once_during_a_frame_is_refused_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        Exception? refused = null;
        var host = TestScenes.Host(engine =>
        {
            // Record.Exception catches the refusal inside the callback, so the same frame can go
            // on to write its "loader frame" entry.
            var loader = new RecordingComponent("loader", journal)
            {
                OnFirstFrame = c => refused = Record.Exception(() => c.Engine.LoadSceneNow("Second")),
            };
            engine.AddRoot(new SceneObject("Loader")).Add(loader);
        });

        host.Step(2);

        Assert.IsType<InvalidOperationException>(refused);
        Assert.Contains("LoadScene", refused!.Message);
        Assert.Equal("First", host.Engine.CurrentScene);
        // One entry comes from the refused frame and one from the next.
        Assert.Equal(2, journal.Count(e => e == "loader frame"));

        // Between frames the immediate load takes effect without a step. Second exists here
        // although this host was given only one builder.
        host.Engine.LoadSceneNow("Second");
        Assert.Equal("Second", host.Engine.CurrentScene);
    }
}
