/*
 * Checks how the row of five boxes is covered for each target and how boxes trade places. Swaps
 * are asked for with EventChangeBlock and take time, and RuleTouchZoneEventPublisher is raised as
 * each one finishes, so the tests count its calls to know when to look. A box keeps its index when
 * it moves, which means that index and place in the row differ after a swap.
 */
using System.Numerics;
using Jellyfall.Core;

namespace Jellyfall.Tests.Play;

public class AnswerRowTests
{
    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(15, 3)]
    public void Each_target_covers_its_box_and_one_or_two_others(int level, int covered)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, level);
        session.Start();
        // Three targets in a row, since covers are dealt anew for each one. Levels 9 and 10 sit on
        // either side of the step from two covered boxes to three.
        for (var jelly = 0; jelly < 3; jelly++)
        {
            Assert.Equal(covered, session.CoveredBoxes.Count());
            Assert.Contains(session.RightBox(), session.CoveredBoxes);
            session.TouchRight();
            Assert.True(session.WaitForTarget());
        }
    }

    [Fact]
    public void A_swap_moves_two_boxes_with_their_state_and_keeps_their_faces_and_indexes()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        // Positions and flags are copied out as values first, as the boxes themselves change
        // during the swap.
        var before = session.Boxes.Select(b => (b.index, b.jellyImage.Sprite, b.isTouchable, b.Object.LocalPosition)).ToArray();
        var swaps = 0;
        session.Row.RuleTouchZoneEventPublisher += () => swaps++;

        session.Row.EventChangeBlock(0, 3);
        Assert.True(session.Host.RunUntil(() => swaps == 1, 3));

        var after = session.Boxes.ToArray();
        // Boxes are listed by index and not by place, so box 0 is still first but now stands where
        // box 3 stood, and the other way round.
        Assert.Equal(before[3].LocalPosition, after[0].Object.LocalPosition);
        Assert.Equal(before[0].LocalPosition, after[3].Object.LocalPosition);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(before[i].index, after[i].index);
            Assert.Equal(before[i].Sprite, after[i].jellyImage.Sprite);
            Assert.Equal(before[i].isTouchable, after[i].isTouchable);
        }

        // The player still finds the right box where it now stands.
        session.TouchRight();
        Assert.Equal(1, session.Loop.Tally.Caught);
    }

    [Fact]
    public void Two_swaps_run_one_after_the_other_and_the_boxes_come_to_rest_in_the_row()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        var rowY = session.BoxPosition(0).Y;
        var swaps = 0;
        session.Row.RuleTouchZoneEventPublisher += () => swaps++;
        // The second swap is asked for while the first is still to run, and both involve box 1.
        // Run together they would pull it to two places, so they have to wait for each other.
        session.Row.EventChangeBlock(0, 1);
        session.Row.EventChangeBlock(1, 2);

        session.Host.RunFor(0.3f);
        Assert.Equal(0, swaps);
        Assert.True(session.Host.RunUntil(() => swaps == 2, 4));
        // The height is compared exactly with the one before the swaps, so a box that stops
        // slightly off the row fails.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(rowY, session.BoxPosition(i).Y));
        // The boxes are in a new order by now, so their x positions are sorted before they are
        // compared with the five fixed places.
        var xs = Enumerable.Range(0, 5).Select(i => session.BoxPosition(i).X).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => Jellyfall.Scenes.PlayScene.PlayLayout.BoxX(i)), xs);
    }
}
