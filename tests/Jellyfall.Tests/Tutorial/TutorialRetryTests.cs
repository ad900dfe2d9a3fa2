/*
 * Retries the level from the pause popup halfway through the guide and checks that nothing of the
 * first run carries over. The old notices must be gone both during the intro and at the new step
 * 1, and the guide must then advance as on a first start.
 */
namespace Jellyfall.Tests.Tutorial;

public class TutorialRetryTests
{
    /// <summary>Step 4 leaves the double jelly's watcher running; step 7 leaves the screen dimmed behind the skull notice.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void A_retry_in_the_middle_starts_the_guide_afresh(int retryAt)
    {
        var run = TutorialRun.Begin();
        run.WaitForJellies();
        run.Tap(TutorialRun.START_BUTTON);
        // Waits for any advance of the step, so one loop serves both cases: one touch from step 3
        // to 4, four touches to 7.
        while (run.Step < retryAt)
        {
            var before = run.Step;
            run.TouchWhereFingerPoints();
            Assert.True(run.Session.Host.RunUntil(() => run.Step > before, 5));
        }

        Assert.Equal(retryAt, run.Step);
        run.Session.Host.PressBack();
        run.Session.Tap("PopupPause/Panel/RetryButton");
        AssertNoNoticeOfTheEarlierRun(run); // while the new intro plays

        Assert.True(run.WaitForStep(1), "the retried level's first jelly restarted the guide");
        AssertNoNoticeOfTheEarlierRun(run);
        Assert.True(run.Session.Host.IsShown(TutorialRun.TUTORIAL + "/StartNotice"));

        run.WaitForJellies();
        Assert.Equal(3, run.Session.Loop.Field.playQueue.Count);
        // Gives anything still running from the first attempt two seconds to move the guide; it
        // must wait at step 2 for the button.
        run.Session.Host.RunFor(2);
        Assert.Equal(2, run.Step);
        run.Tap(TutorialRun.START_BUTTON);
        Assert.Equal(3, run.Step);
        Assert.Same(run.Session.RightBox(), run.PointedBox);
    }

    private static void AssertNoNoticeOfTheEarlierRun(TutorialRun run)
    {
        Assert.False(run.Session.Host.IsShown(TutorialRun.TUTORIAL + "/Blinder"));
        Assert.False(run.Session.Host.IsShown(TutorialRun.TUTORIAL + "/SkullNotice"));
        Assert.False(run.Session.Host.IsShown(TutorialRun.TOUCH_NOTICE));
    }
}
