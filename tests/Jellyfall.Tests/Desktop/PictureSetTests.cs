using Jellyfall.Desktop.Assets;

namespace Jellyfall.Tests.Desktop;

public sealed class PictureSetTests
{
    [Theory]
    [InlineData(540, 960, false, 1920, 1080, false)] // the usual window on a desktop screen
    [InlineData(1080, 1920, false, 3840, 2160, false)] // exactly three quarters of the full set
    [InlineData(1082, 1924, false, 3840, 2160, true)]
    [InlineData(1600, 1100, false, 3840, 2160, false)] // wide but short: the canvas is 619 wide
    [InlineData(540, 960, true, 1920, 1080, false)] // fullscreen on a desktop screen: a 608-wide canvas
    [InlineData(540, 960, true, 2160, 3840, true)] // fullscreen on a large portrait screen
    [InlineData(540, 960, true, 3840, 2160, true)] // a 4K landscape screen: a 1215-wide canvas
    [InlineData(1440, 2560, false, 3840, 2160, true)]
    public void The_full_set_is_chosen_only_when_the_canvas_is_drawn_larger_than_three_quarters_of_it(
        int width, int height, bool fullscreen, int displayWidth, int displayHeight, bool full)
    {
        var set = PictureSet.For((width, height), fullscreen, (displayWidth, displayHeight));

        Assert.Equal(full ? PictureSet.Full : PictureSet.Half, set);
    }
}
