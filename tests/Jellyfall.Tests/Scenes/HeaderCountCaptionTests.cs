/*
 * Starts a play session for a stage kind, level and device language, then reads the caption beside
 * the jelly count in the menu. Basic and Unlimited keep their captions under different rows, so
 * each case names the row that has to be the visible one. Layout rectangles then show that the
 * caption covers neither the count nor the progress frame.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Scenes;

/// <summary>The number beside the progress bar says what it counts, in the device language, clear of the bar and the number.</summary>
public class HeaderCountCaptionTests
{
    private const string MENU = PlaySession.ROOT + "/Menu";

    [Theory]
    [InlineData(ContractsTables.STAGE_KIND_BASIC, 3, DeviceLanguage.English, "LevelView", "Left", "11")]
    [InlineData(ContractsTables.STAGE_KIND_BASIC, 3, DeviceLanguage.Korean, "LevelView", "남은", "11")]
    [InlineData(ContractsTables.STAGE_KIND_UNLIMINT, 7, DeviceLanguage.English, "UnlimitStageView", "Jellies", "10")]
    [InlineData(ContractsTables.STAGE_KIND_UNLIMINT, 7, DeviceLanguage.Korean, "UnlimitStageView", "젤리", "10")]
    public void The_count_shows_the_caption_of_its_kind(string kind, int level, DeviceLanguage language, string row, string caption, string count)
    {
        var session = PlaySession.Open(kind, level, language: language);
        session.Start();

        // Both rows are probed and the filtered list is compared whole, so two visible captions
        // fail as surely as none, and shown[0] is certain to exist below.
        var shown = new[] { "LevelView", "UnlimitStageView" }.Select(r => $"{MENU}/{r}/CountCaption").Where(session.Host.IsShown).ToList();
        Assert.Equal([$"{MENU}/{row}/CountCaption"], shown);
        Assert.Equal(caption, session.Host.TextOf(shown[0]));
        Assert.Equal(count, session.Host.TextOf(MENU + "/BlockCount"));

        var captionBox = session.Host.Get<Text>(shown[0]).LayoutRect;
        Assert.False(Overlap(captionBox, session.Host.Get<Text>(MENU + "/BlockCount").LayoutRect));
        Assert.False(Overlap(captionBox, session.Host.Get<Picture>(MENU + "/ProgressFrame").LayoutRect));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: spans 0 to 10 and 10 to
    /// 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap((float X, float Y, float Width, float Height) a, (float X, float Y, float Width, float Height) b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
