/*
 * Plays the tutorial level from the first jelly to the success popup by doing what the guide
 * shows, checking the step number after each action. TutorialRun supplies the touches and waits.
 * The order is fixed, because each action is what brings the guide to the next step.
 */
using Jellyfall.Rules;

namespace Jellyfall.Tests.Tutorial;

public class TutorialPlayThroughTests
{
    [Fact]
    public void A_player_who_follows_the_guide_wins_the_first_level()
    {
        var run = TutorialRun.Begin();
        Assert.True(run.WaitForStep(1), "the first jelly became the target");
        Assert.True(run.Session.Host.IsShown(TutorialRun.START_BUTTON));
        // At step 1 the notice is already up, but its finger stays hidden until the field has
        // frozen at step 2.
        Assert.False(run.Session.Host.IsShown(TutorialRun.START_FINGER));

        run.WaitForJellies();
        Assert.True(run.Session.Loop.Field.blockObjectStructure.isStop);
        Assert.True(run.Session.Host.IsShown(TutorialRun.START_FINGER));
        Assert.True(run.Session.Host.IsShown(TutorialRun.TUTORIAL + "/ItemCover"));

        run.Tap(TutorialRun.START_BUTTON);
        Assert.Equal(3, run.Step);
        Assert.Same(run.Session.RightBox(), run.PointedBox);

        run.TouchWhereFingerPoints();
        Assert.True(run.WaitForStep(4), "the first jelly was caught and the double jelly is next");
        Assert.Equal(GameRule.JELLY_IDENTFY_DUBBLE, run.Target!.block.gameRule!.characterFeauter);
        Assert.Same(run.Session.RightBox(), run.PointedBox);

        // The double jelly takes two touches: this one changes its face and moves the guide to
        // step 5, the next one catches it.
        run.TouchWhereFingerPoints();
        Assert.True(run.WaitForStep(5), "the double jelly changed its face");
        Assert.Same(run.Session.RightBox(), run.PointedBox);

        run.TouchWhereFingerPoints();
        Assert.True(run.WaitForStep(6), "the double jelly was caught and the fool jelly is next");
        Assert.True(run.Target!.foolObject.ActiveSelf);
        // No comparison with RightBox here, since the fool jelly is to be caught from another box;
        // the pointed one only has to be touchable.
        Assert.True(run.PointedBox.isTouchable);

        run.TouchWhereFingerPoints();
        Assert.True(run.WaitForStep(7), "the fool jelly was caught from another box");
        Assert.True(run.Session.Host.IsShown(TutorialRun.SKULL_BUTTON));
        Assert.False(run.Session.Host.IsShown(TutorialRun.TOUCH_NOTICE));

        run.Tap(TutorialRun.SKULL_BUTTON);
        Assert.Equal(8, run.Step);
        run.Tap(TutorialRun.SNOW_BUTTON);
        Assert.Equal(9, run.Step);
        Assert.Same(run.Session.RightBox(), run.PointedBox);

        run.TouchWhereFingerPoints();
        Assert.Equal(10, run.Step);
        Assert.False(run.Session.Host.IsShown(TutorialRun.TUTORIAL));
        // The guide is gone at once after the last touch, while the popup is given up to five
        // seconds.
        Assert.True(run.Session.Host.RunUntil(() => run.Session.IsShown("PopupSuccess"), 5));
        // Five touches catch four jellies, because the double jelly used up two.
        Assert.Equal(4, run.Session.Loop.Tally.Caught);
        Assert.Equal(3, PlaySession.Root.stageHandler.stageobject.BasicLevel[0]);
    }
}
