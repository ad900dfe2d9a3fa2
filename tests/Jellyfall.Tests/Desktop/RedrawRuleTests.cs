/*
 * Pins when RedrawRule.Decide asks for a frame: any one of a change, drawing every frame or
 * quitting is enough, and an idle window is drawn again once REFRESH_SECONDS have passed, that
 * exact moment included.
 */
using Jellyfall.Desktop.Window;

namespace Jellyfall.Tests.Desktop;

public sealed class RedrawRuleTests
{
    [Theory]
    [InlineData(true, false, false, 0.0, true)]
    [InlineData(false, true, false, 0.0, true)]
    [InlineData(true, false, true, 0.0, true)]
    [InlineData(false, false, false, 0.016, false)]
    [InlineData(false, false, false, RedrawRule.REFRESH_SECONDS - 0.01, false)]
    [InlineData(false, false, false, RedrawRule.REFRESH_SECONDS, true)]
    [InlineData(false, false, true, 0.0, true)]
    public void A_frame_is_drawn_only_on_change_and_again_now_and_then(
        bool changed, bool drawEveryFrame, bool quitting, double sincePresent, bool drawn) =>
        Assert.Equal(drawn, RedrawRule.Decide(changed, drawEveryFrame, quitting, sincePresent));
}
