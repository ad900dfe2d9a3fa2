using Jellyfall.Desktop.Window;

namespace Jellyfall.Tests.Desktop;

public sealed class RedrawRuleTests
{
    [Theory]
    [InlineData(true, false, false, 0.0, "Draw")]
    [InlineData(false, true, false, 0.0, "Draw")]
    [InlineData(true, false, true, 0.0, "Draw")]
    [InlineData(false, false, false, 0.016, "Nothing")]
    [InlineData(false, false, false, RedrawRule.REFRESH_SECONDS - 0.01, "Nothing")]
    [InlineData(false, false, false, RedrawRule.REFRESH_SECONDS, "Present")]
    [InlineData(false, false, true, 0.0, "Present")]
    public void A_frame_is_drawn_only_on_change_and_shown_again_now_and_then(
        bool changed, bool drawEveryFrame, bool quitting, double sincePresent, string expected) =>
        Assert.Equal(expected, RedrawRule.Decide(changed, drawEveryFrame, quitting, sincePresent).ToString());
}
