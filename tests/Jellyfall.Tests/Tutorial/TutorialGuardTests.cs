/*
 * Drives the tutorial through TutorialRun with input the guide did not ask for, and checks that it
 * neither loses its place nor lets the player lose by it. The tests wait for a step, act, and
 * compare the step, the target jelly and the pointed box with what they were before. Others check
 * where the guide points for the fool jelly, where the jellies appear, and that levels outside the
 * tutorial play without it.
 */
using Jellyfall.Core;
using Jellyfall.Play;
using Jellyfall.Play.AnswerRow;

namespace Jellyfall.Tests.Tutorial;

public class TutorialGuardTests
{
    [Fact]
    public void Touches_while_the_jellies_gather_fire_no_shot_and_the_start_button_waits()
    {
        var run = TutorialRun.Begin();
        Assert.True(run.WaitForStep(1));
        // Keeps tapping the boxes until the guide reaches step 2. TakeWhile checks the step again
        // before each tap, so the sweep ends at once and no late tap can press the start button
        // when it has become active.
        while (run.Step < 2)
        {
            // Box 4's place lies under the start notice's button, so this also presses the button too early.
            foreach (var box in run.Session.Boxes.TakeWhile(_ => run.Step < 2))
            {
                run.Session.Host.Tap(box.Object.LayoutPosition);
            }

            run.Session.Host.RunFor(0.5f);
        }

        Assert.Equal(2, run.Step);
        Assert.Equal(0, run.ShotCount());
        // The same flag that TouchWhereFingerPoints waits to see true after a shot; here it is
        // still false.
        Assert.False(run.Session.Loop.Field.enableTouchBlock);
    }

    [Fact]
    public void A_wrong_touch_costs_no_heart_and_the_finger_stays_on_the_right_box()
    {
        var run = TutorialRun.Begin();
        run.WaitForJellies();
        run.Tap(TutorialRun.START_BUTTON);
        // Read before the wrong touch, so the checks below compare against the undisturbed state.
        var hearts = run.Session.Loop.Tally.Hearts;
        var target = run.Target;
        var right = run.Session.RightBox();

        run.Session.TouchWrong();

        Assert.Equal(hearts, run.Session.Loop.Tally.Hearts);
        Assert.Same(target, run.Target);
        Assert.Equal(3, run.Step);
        Assert.Same(right, run.PointedBox);
        // Only X is compared: the finger must stand in the box's column, at whatever height.
        Assert.Equal(right.Object.LayoutPosition.X, run.Session.Host.Find(TutorialRun.TOUCH_FINGER).LayoutPosition.X);
        Assert.True(run.Session.Host.IsShown(TutorialRun.TOUCH_FINGER));
    }

    [Fact]
    public void A_press_on_the_touch_target_presses_the_box_beneath_it()
    {
        var run = TutorialRun.Begin();
        run.WaitForJellies();
        run.Tap(TutorialRun.START_BUTTON);
        // PointedBox searches again on each read by the touch target's position, so the box is
        // held before the tap sets the guide moving.
        var box = run.PointedBox;

        run.Tap(TutorialRun.TOUCH_TARGET);

        Assert.Equal(BoxSelector.TOUCH, box.animator.CurrentStateName);
        Assert.Equal(1, run.ShotCount());
        Assert.False(run.Session.Host.IsShown(TutorialRun.TOUCH_TARGET));
        Assert.True(run.WaitForStep(4), "the shot from that box caught the first jelly");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void For_the_fool_jelly_the_guide_points_at_another_covered_box(int seed)
    {
        var run = TutorialRun.Begin(seed);
        run.ReachChangedDoubleJelly();
        run.TouchWhereFingerPoints();
        Assert.True(run.WaitForStep(6));

        // The box whose index equals the fool jelly's touchValue is the one the guide must avoid.
        Assert.NotEqual(run.Target!.block.touchValue, run.PointedBox.index);
        Assert.True(run.PointedBox.isTouchable);
    }

    [Fact]
    public void The_tutorial_jellies_appear_at_spawn_points_3_2_1_0_in_order()
    {
        var run = TutorialRun.Begin();
        run.WaitForJellies();

        var loop = run.Session.Loop;
        // The current target is held outside playQueue, so it goes in front of the queue to give
        // the full order. Comparing the sequences also proves that there are exactly four jellies.
        var inOrder = new[] { loop.Field.lastBlockObject! }.Concat(loop.Field.playQueue).ToArray();
        var expected = new[] { 3, 2, 1, 0 }.Select(i => loop.blockLocations[i].WorldPosition.X);
        Assert.Equal(expected, inOrder.Select(j => j.Object.WorldPosition.X));
    }

    /// <summary>
    /// Each case changes one condition of the tutorial level: the first its number, the second its
    /// kind.
    /// </summary>
    [Theory]
    [InlineData(ContractsTables.STAGE_KIND_BASIC, 2)]
    [InlineData(ContractsTables.STAGE_KIND_CHANGE, 1)]
    public void Outside_the_first_basic_level_the_guide_hides_and_play_runs_as_usual(string kind, int level)
    {
        var session = PlaySession.Open(kind, level);
        session.Start();
        Assert.False(session.Host.IsShown(TutorialRun.TUTORIAL));

        session.Host.RunFor(3);
        // In the tutorial the field is frozen once the jellies have gathered; here it must still
        // be moving after three seconds.
        Assert.False(session.Loop.Field.blockObjectStructure.isStop);
        session.TouchRight();
        Assert.Equal(1, session.Loop.Tally.Caught);
        Assert.False(session.Host.IsShown(TutorialRun.TUTORIAL));
    }
}
