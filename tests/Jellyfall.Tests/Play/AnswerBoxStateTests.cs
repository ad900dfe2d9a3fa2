/*
 * Checks the state that an answer box carries from one moment to the next: its opacity, its fill
 * and whether it can be touched. A covered box is touchable and has fill 0, an open one is not
 * touchable and has fill 1.
 */
using Jellyfall.Core;

namespace Jellyfall.Tests.Play;

public class AnswerBoxStateTests
{
    [Fact]
    public void A_half_transparent_face_is_opaque_again_when_the_next_target_deals_the_boxes()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        foreach (var box in session.Boxes)
        {
            // Fades each face by hand, so the dealing of the next target is what has to restore
            // it.
            box.JellyImageBoxAlpha(0.5f);
        }

        session.TouchRight();
        Assert.True(session.WaitForTarget());

        Assert.All(session.Boxes, b => Assert.Equal(1f, b.jellyImage.Color.A));
        Assert.All(session.Boxes, b => Assert.Equal(b.isTouchable ? 0f : 1f, b.jellyImage.FillAmount));
    }

    [Fact]
    public void A_box_not_yet_shown_ignores_being_covered_and_opens_when_the_intro_shows_it()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Tap("PopupStart/Panel/StartButton");
        var last = session.Row.GetTouchBlock(4);
        Assert.False(last.Object.ActiveSelf);

        // The box is still inactive when it is told to be covered. The call must neither make it
        // touchable now nor be remembered and take effect when the intro shows it.
        session.Row.SetDisableSelectedBlock(4);
        Assert.False(last.isTouchable);

        Assert.True(session.Host.RunUntil(() => last.Object.ActiveSelf, 5));
        Assert.False(last.isTouchable);
        Assert.Equal(1f, last.jellyImage.FillAmount);
    }
}
