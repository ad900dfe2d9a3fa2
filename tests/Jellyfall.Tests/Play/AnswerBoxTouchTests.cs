/*
 * Checks when a touch on an answer box may fire a shot. Touches go through the host at the box's
 * position, as a player's would, and the result is read from the live bombs, the box's animation
 * and the tally. The field's enableTouchBlock is false while a shot is under way and true again
 * when the next touch may count.
 */
using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Jelly;

namespace Jellyfall.Tests.Play;

public class AnswerBoxTouchTests
{
    /// <summary>
    /// Counts bombs by their tag and leaves out those already destroyed, which the search may still
    /// return.
    /// </summary>
    private static int Shots(PlaySession session)
    {
        var found = new List<Jellyfall.Platform.Scene.SceneObject>();
        session.Host.Engine.FindAllWithTag(Bomb.TAG, found);
        return found.Count(s => !s.IsDestroyed);
    }

    [Fact]
    public void While_every_box_is_open_before_the_first_target_no_touch_fires()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Tap("PopupStart/Panel/StartButton");
        // The boxes appear one by one, so the test waits for the last; only then does an ignored
        // touch prove something about the missing target and not about a hidden box.
        Assert.True(session.Host.RunUntil(() => session.Boxes.All(b => b.Object.ActiveSelf), 5), "the intro showed every box");
        Assert.Null(session.Target);

        foreach (var box in session.Boxes)
        {
            session.Host.Tap(box.Object.LayoutPosition);
            Assert.NotEqual(BoxSelector.TOUCH, box.animator.CurrentStateName);
        }

        Assert.Equal(0, Shots(session));
        // Ignored touches must not lock the row, or the first real target could not be answered.
        Assert.True(session.Loop.Field.enableTouchBlock);
    }

    [Fact]
    public void A_second_touch_while_a_shot_flies_is_ignored_and_its_box_does_not_play_its_touch()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        var right = session.RightBox();
        // The second box is a covered one, which would otherwise accept a touch; an open box would
        // be ignored anyway and prove nothing.
        var other = session.CoveredBoxes.First(b => b != right);

        session.Host.Tap(right.Object.LayoutPosition);
        session.Host.Tap(other.Object.LayoutPosition);

        Assert.Equal(1, Shots(session));
        Assert.Equal(BoxSelector.TOUCH, right.animator.CurrentStateName);
        Assert.NotEqual(BoxSelector.TOUCH, other.animator.CurrentStateName);
        Assert.True(session.Host.RunUntil(() => session.Loop.Field.enableTouchBlock, 3));
        Assert.Equal(1, session.Loop.Tally.Caught);
        // The second touch was on a wrong box, so both hearts still being there shows that it was
        // dropped and not judged later.
        Assert.Equal(2, session.Loop.Tally.Hearts);
    }
}
