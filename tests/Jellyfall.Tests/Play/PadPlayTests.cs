/*
 * Plays real levels through pad events alone, from the start popup to the next level, and checks
 * pausing, item buttons and rebinding. Pad sends a button and steps the host once; ButtonOf finds
 * the button for a box from where it stands in the row now. Popups ignore presses for a short
 * guard time, so the tests let READ_POPUP pass before pressing a button on one.
 */
using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Platform.Input;
using Jellyfall.Scenes.PlayScene;
using Jellyfall.Testing;

namespace Jellyfall.Tests.Play;

/// <summary>A level played with a pad alone: A starts, the bound buttons catch, Start pauses, a lost pad pauses.</summary>
public sealed class PadPlayTests
{
    /// <summary>
    /// Slightly longer than the guard, so that a press after it is taken.
    /// </summary>
    private const float READ_POPUP = PopupBuilder.BUTTON_GUARD_SECONDS + 0.05f;

    /// <summary>The pad button bound to the slot a box stands in now, counted from the left as a player sees the row.</summary>
    private static PadButton ButtonOf(PlaySession session, BoxSelector box) =>
        session.Host.Engine.Input.Bindings.ButtonOf(GameKey.Slot1 + session.Boxes.Count(b => b.Object.LayoutPosition.X < box.Object.LayoutPosition.X));

    /// <summary>
    /// The step lets the game handle the press before the test looks at the result.
    /// </summary>
    private static void Pad(PlaySession session, PadButton button)
    {
        session.Host.Engine.Input.PadPressed(button);
        session.Host.Step();
    }

    [Fact]
    public void Start_with_a_catch_on_every_jelly_to_the_result_then_next_all_on_the_pad()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 2);
        session.Host.RunFor(READ_POPUP);
        Pad(session, PadButton.A);
        Assert.False(session.IsShown("PopupStart"));

        // LevelOver is checked again after the wait, because the level can end while no target has
        // come and there would be nothing left to catch.
        while (!session.LevelOver && session.WaitForTarget(5) && !session.LevelOver)
        {
            Pad(session, ButtonOf(session, session.RightBox()));
            // Touches are allowed again once the shot in flight is done; the two further steps let
            // the catch reach the tally before the next round.
            session.Host.RunUntil(() => session.Loop.Field.enableTouchBlock, 3);
            session.Host.Step(2);
        }

        Assert.True(session.IsShown("PopupSuccess"));
        Assert.Equal(session.Loop.Tally.Finished, session.Loop.Tally.Caught);
        session.Host.RunFor(READ_POPUP);
        Pad(session, PadButton.A);
        // Level 2 was played, so A on the result popup has to bring up the start popup of level 3.
        Assert.True(session.Host.RunUntil(() => session.IsShown("PopupStart") && session.Zone.level == 3, 2));
    }

    [Fact]
    public void Start_pauses_and_resumes_and_b_on_the_pause_popup_is_its_way_back()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        Pad(session, PadButton.Start);
        Assert.True(session.IsShown("PopupPause"));

        // Start is pressed again only after the guard time, since the pause popup has just opened.
        session.Host.RunFor(READ_POPUP);
        Pad(session, PadButton.Start);
        Assert.False(session.IsShown("PopupPause"));

        Pad(session, PadButton.Start);
        session.Host.RunFor(READ_POPUP);
        Pad(session, PadButton.B);
        Assert.False(session.IsShown("PopupPause"));
        Assert.Equal(1, session.Host.Engine.Clock.TimeScale);
    }

    [Fact]
    public void A_pad_lost_mid_play_pauses_the_level_and_one_lost_while_paused_changes_nothing()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        session.Host.Engine.Input.PadDisconnected();
        session.Host.Step();
        Assert.True(session.IsShown("PopupPause"));
        Assert.Equal(0, session.Host.Engine.Clock.TimeScale);

        // Waiting out the guard rules it out as the reason why the second disconnect leaves the
        // popup open.
        session.Host.RunFor(READ_POPUP);
        session.Host.Engine.Input.PadDisconnected();
        session.Host.Step();
        Assert.True(session.IsShown("PopupPause"));
    }

    [Fact]
    public void The_item_buttons_use_the_skull_and_the_snow_and_a_remapped_box_button_takes_the_boxs_place()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root => root.resourceHandler.AddHeart(1));
        session.Start();
        var owned = PlaySession.Root.resourceHandler.GetResourcObject();
        // Read before the triggers are pressed, so the later stock can be compared with these
        // numbers.
        var (skulls, snows) = (owned.itemSkull, owned.itemSnow);
        Pad(session, PadButton.LeftTrigger);
        session.Host.RunFor(1.5f);
        Pad(session, PadButton.RightTrigger);
        owned = PlaySession.Root.resourceHandler.GetResourcObject();
        Assert.Equal((skulls - 1, snows - 1), (owned.itemSkull, owned.itemSnow));

        var bindings = session.Host.Engine.Input.Bindings;
        Assert.True(session.WaitForTarget());
        // Counts the boxes left of the right one: with two to its left, the slot is Slot1 + 2 =
        // Slot3.
        var slot = GameKey.Slot1 + session.Boxes.Count(b => b.Object.LayoutPosition.X < session.RightBox().Object.LayoutPosition.X);
        Assert.True(bindings.TryBindButton(slot, PadButton.Y, out _));
        // Read after both items were used, so the check covers just the catch made with Y.
        var caught = session.Loop.Tally.Caught;
        Pad(session, PadButton.Y);
        session.Host.RunUntil(() => session.Loop.Field.enableTouchBlock, 3);
        session.Host.Step(2);
        Assert.Equal(caught + 1, session.Loop.Tally.Caught);
    }
}
