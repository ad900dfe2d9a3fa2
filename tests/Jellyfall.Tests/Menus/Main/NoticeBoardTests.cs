/*
 * Follows the text strip of the main scene through the plays of its animation and checks the order
 * of its tips in English and Korean. Watch steps the host frame by frame and collects one text for
 * each play, and the tests compare that list with the expected cycle. The text changes when the
 * animation starts again, so a restart is what Watch looks for.
 */
using Jellyfall.Menus.Main;
using Jellyfall.Platform.Services;

namespace Jellyfall.Tests.Menus.Main;

public class NoticeBoardTests
{
    private const string TEXT = "/Canvas/NoticeBoard/Text";

    /// <summary>The texts the strip shows, one per play of its animation, for <paramref name="tips"/> plays.</summary>
    private static List<string> Watch(MainSceneSession session, int tips)
    {
        var animator = session.Host.Get<NoticeBoard>("/Canvas/NoticeBoard").animator;
        // The text already showing counts as the first play, so asking for 10 texts waits for nine
        // restarts.
        var shown = new List<string> { session.Host.TextOf(TEXT) };
        var last = animator.NormalizedTime;
        while (shown.Count < tips)
        {
            session.Host.Step();
            // Normalized time grows during a play, so a value below the previous frame's means
            // that the animation has started over, for example from 0.98 back to 0.
            if (animator.NormalizedTime < last)
            {
                Assert.Equal(NoticeBoard.ANIMATION_STATE, animator.CurrentStateName);
                shown.Add(session.Host.TextOf(TEXT));
            }

            // Updated on every frame, not just on restarts, so that each comparison is with the
            // frame directly before.
            last = animator.NormalizedTime;
        }

        return shown;
    }

    [Fact]
    public void The_board_starts_with_the_third_entry_and_cycles_the_tips_then_two_empty_passes()
    {
        var session = new MainSceneSession();

        // Six tips and two empty passes make a cycle of eight, so ten plays also show that it
        // begins again with the same two tips.
        var shown = Watch(session, 10);

        Assert.Equal(
        [
            "Skull : Show all jelly for 1sec. Automatically fires bubbles.",
            "Snow : Reduce fall speed of jelly.",
            "Skull and Snow levels can be upgraded up to 3.",
            "Skull Level : Available use count of skull item per a stage.",
            "Snow Level : Additional reduce drop speed of 5%. Max Level 3",
            "Skull and Snow levels can be upgraded up to 3.",
            "",
            "",
            "Skull : Show all jelly for 1sec. Automatically fires bubbles.",
            "Snow : Reduce fall speed of jelly.",
        ], shown);
    }

    [Fact]
    public void In_korean_the_board_never_shows_the_loading_notice()
    {
        var session = new MainSceneSession(language: DeviceLanguage.Korean);

        // Eight plays cover one full cycle as counted in the English test, so a notice missing
        // from them is not part of the rotation.
        var shown = Watch(session, 8);

        Assert.Equal("해골 : 1초동안 동안 모든 젤리가 보입니다.해당 시간동안 자동으로 방울이 발사됩니다.", shown[0]);
        Assert.Equal("해골과 눈의 레벨은 최대3까지 업그레이드 가능합니다.", shown[5]);
        Assert.DoesNotContain("게임 삭제시 모든 데이터가 사라집니다.", shown);
        Assert.DoesNotContain("구글 로그인 하면 게임을 삭제하여도 클라우드에서 복구 가능합니다.", shown);
    }
}
