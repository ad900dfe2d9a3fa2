/*
 * Checks how angry, double, fool and blind jellies behave as targets and while waiting. Level
 * opens a Basic level and rewrites the rule of its jellies through the callback given to Start, so
 * each test gets its kind without relying on the draw. The tests then shoot through PlaySession
 * and compare the target, its pictures and the tally before and after.
 */
using Jellyfall.Core;
using Jellyfall.Rules;

namespace Jellyfall.Tests.Play;

public class SpecialJellyTests
{
    /// <summary>
    /// A blind value of -1 leaves the jelly visible, and only the blind test passes 1. The added
    /// heart brings the level to three.
    /// </summary>
    private static PlaySession Level(int kind, float blind = -1f)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root => root.resourceHandler.AddHeart(1));
        session.Start(block =>
        {
            block.gameRule!.characterFeauter = kind;
            block.gameRule.blind1Variable_01 = blind;
            if (kind == GameRule.JELLY_IDENTFY_DUBBLE)
            {
                // A double jelly needs a second value and its matching sprite. The next box is
                // used, wrapping from 4 to 0, so the two faces differ.
                var second = session.Loop.playBlockHandler.GetTouchBlocks()[(block.touchValue + 1) % 5];
                block.addtionalValue = second.touchValue;
                block.addtionalSprite = second.imageSprite;
            }
        });
        return session;
    }

    [Fact]
    public void An_angry_jelly_falls_twice_as_fast_once_it_is_the_target()
    {
        var session = Level(GameRule.JELLY_IDENTFY_ANGRY);
        var target = session.Target!;
        var waiting = session.Loop.Field.playQueue;
        var speed = session.Loop.Field.blockObjectStructure.speed;
        var y = target.Object.WorldPosition.Y;

        session.Host.RunFor(0.5f);
        // World positions grow upwards, the reverse of layout positions, so the start minus the
        // present height is the distance fallen.
        var fell = y - target.Object.WorldPosition.Y;
        // The margin around double speed allows for the fall being measured over whole frames.
        Assert.InRange(fell / 0.5f, speed * 1.9f, speed * 2.1f);
        Assert.False(target.bubbleObject.ActiveSelf);
        Assert.Empty(waiting);

        // A wrong shot shakes it, and it goes back to being angry.
        session.TouchWrong();
        // The shake has to play out before the state is read, or its own state would be found.
        session.Host.RunFor(0.5f);
        Assert.Equal("AngryJelly", target.animator!.CurrentStateName);
    }

    [Fact]
    public void A_double_jelly_changes_face_at_the_first_right_shot_and_is_caught_by_the_second()
    {
        var session = Level(GameRule.JELLY_IDENTFY_DUBBLE);
        var target = session.Target!;
        var firstFace = target.image.Sprite;
        Assert.True(target.changeObject.ActiveSelf, "the chain mark shows on a double jelly");

        session.TouchRight();
        // The first right shot only uses up the first face, so the same jelly must still be the
        // target and nothing is counted as caught.
        Assert.Same(target, session.Target);
        Assert.NotEqual(firstFace, target.image.Sprite);
        Assert.False(target.changeObject.ActiveSelf);
        Assert.Equal(0, session.Loop.Tally.Caught);
        Assert.Contains(session.RightBox(), session.CoveredBoxes);
        Assert.Contains(session.Host.Sounds, s => s.Clip == Jellyfall.Assets.SoundNames.SELECT_RIGHT);

        session.TouchRight();
        Assert.Equal(1, session.Loop.Tally.Caught);
    }

    [Fact]
    public void A_fool_jelly_is_caught_from_any_other_box_and_its_own_face_is_a_mistake()
    {
        var session = Level(GameRule.JELLY_IDENTFY_FOOL);
        Assert.True(session.Target!.foolObject.ActiveSelf);

        session.TouchWrong();
        // Three hearts less one: for a fool jelly the wrong box is the one with its own face.
        Assert.Equal(2, session.Loop.Tally.Hearts);
        Assert.Equal(0, session.Loop.Tally.Caught);

        session.TouchRight();
        Assert.Equal(1, session.Loop.Tally.Caught);
    }

    [Fact]
    public void A_blind_jelly_has_no_picture_until_it_becomes_the_target()
    {
        var session = Level(GameRule.JELLY_IDENTFY_NORMAL, blind: 1f);
        Assert.True(session.Host.RunUntil(() => session.Loop.Field.playQueue.Count > 0, 10), "a second jelly waits in its bubble");
        var waiting = session.Loop.Field.playQueue.First();
        // Either the object being inactive or the image being disabled is enough to hide the
        // picture, so the pair is tested together.
        Assert.False(waiting.image.Object.ActiveSelf && waiting.image.Enabled, "a waiting blind jelly is invisible");

        // Catching the present target moves the waiting jelly up, and that is what should reveal
        // it.
        session.TouchRight();
        Assert.Same(waiting, session.Target);
        Assert.True(waiting.image.Object.ActiveSelf && waiting.image.Enabled);
    }
}
