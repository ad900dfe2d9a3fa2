using Jellyfall.Desktop.Window;

namespace Jellyfall.Tests.Desktop;

public sealed class WindowStartSizeTests
{
    [Theory]
    [InlineData(1366, 768, 375, 668)] // a small laptop: the whole field fits under the title bar
    [InlineData(1920, 1080, 551, 980)]
    [InlineData(2560, 1440, 753, 1340)]
    [InlineData(1080, 1920, 1023, 1820)] // a portrait display: the height is the limit
    [InlineData(600, 1920, 579, 1031)] // a narrow one: the width is
    [InlineData(0, 0, 540, 960)] // unknown display
    public void A_first_run_opens_the_largest_portrait_window_that_fits(int displayWidth, int displayHeight, int width, int height)
    {
        var size = WindowStartSize.Choose((displayWidth, displayHeight), remembered: null);

        Assert.Equal((width, height), size);
        Assert.InRange(size.Width / (double)size.Height, 9 / 16.0 - 0.005, 9 / 16.0 + 0.005);
    }

    [Theory]
    [InlineData(1920, 1080, 540, 960, 540, 960)] // fits: kept as it was
    [InlineData(1920, 1080, 900, 700, 900, 700)] // any shape the player chose
    [InlineData(1366, 768, 540, 960, 540, 668)] // from a bigger display: cut to this one
    [InlineData(1366, 768, 3000, 2000, 1346, 668)]
    [InlineData(0, 0, 700, 500, 700, 500)] // unknown display: trusted
    public void A_remembered_size_is_kept_within_the_current_display(
        int displayWidth, int displayHeight, int rememberedWidth, int rememberedHeight, int width, int height) =>
        Assert.Equal((width, height), WindowStartSize.Choose((displayWidth, displayHeight), (rememberedWidth, rememberedHeight)));
}
