/*
 * Walks through the guide and, at chosen steps, compares the layout rectangles of the shown notice
 * panels with those of the jellies on the field. The local Check function does the comparison and
 * records the step, so the final list proves where it ran.
 */
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Tutorial;

/// <summary>The guide's notices stand where they hide none of the four jellies the player is asked to look at.</summary>
public class TutorialNoticePlacementTests
{
    private static readonly string[] Notices = [TutorialRun.TUTORIAL + "/StartNotice/Panel", TutorialRun.TOUCH_NOTICE + "/Panel"];

    [Fact]
    public void No_notice_hides_a_jelly_at_any_step_of_the_guide()
    {
        var run = TutorialRun.Begin();
        var checkedSteps = new List<int>();
        void Check()
        {
            checkedSteps.Add(run.Step);
            var jellies = Jellies(run).ToList();
            foreach (var notice in Notices.Where(run.Session.Host.IsShown))
            {
                var panel = run.Session.Host.Get<Picture>(notice).LayoutRect;
                // Assert.All passes on an empty list, which is why the count of four is asserted
                // before the first Check.
                Assert.All(jellies, jelly => Assert.False(Overlap(panel, jelly.LayoutRect), $"step {run.Step}: {notice} hides the jelly at {jelly.Object.LayoutPosition}"));
            }
        }

        run.WaitForJellies();
        Assert.Equal(4, Jellies(run).Count());
        Check();
        run.Tap(TutorialRun.START_BUTTON);
        // Check runs before each touch, so the loop covers steps 3 to 6 and ends at 7. The item
        // buttons then lead to 9.
        foreach (var step in new[] { 4, 5, 6, 7 })
        {
            Check();
            run.TouchWhereFingerPoints();
            Assert.True(run.WaitForStep(step));
        }

        run.Tap(TutorialRun.SKULL_BUTTON);
        run.Tap(TutorialRun.SNOW_BUTTON);
        Check();
        Assert.Equal([2, 3, 4, 5, 6, 9], checkedSteps);
    }

    /// <summary>
    /// The current target is not in the queue and may be null, so it is appended and then filtered
    /// along with inactive jellies.
    /// </summary>
    private static IEnumerable<Picture> Jellies(TutorialRun run)
    {
        var loop = run.Session.Loop;
        return loop.Field.playQueue.Append(loop.Field.lastBlockObject!)
            .Where(j => j is not null && j.Object.ActiveInHierarchy)
            .Select(j => j.image);
    }

    /// <summary>
    /// The comparisons are strict, so touching edges do not count: spans 0 to 10 and 10 to 20 do
    /// not overlap.
    /// </summary>
    private static bool Overlap((float X, float Y, float Width, float Height) a, (float X, float Y, float Width, float Height) b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
