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

    [Theory]
    [InlineData(1, 0.75f, false)] // the usual 540 x 960 window on the half-size set
    [InlineData(1, 0.5f, false)] // exactly half: every stored pixel still takes part
    [InlineData(1, 0.4f, true)] // a 288-wide canvas
    [InlineData(2, 1.5f, false)] // the full set in a large window
    [InlineData(2, 0.75f, true)] // the full set (a kit without the half-size one) in the usual window
    public void Backgrounds_get_mip_levels_only_when_drawn_below_half_their_size(int pixelsPerUnit, float windowPixelsPerUnit, bool mipmapped)
    {
        var set = pixelsPerUnit == 2 ? PictureSet.Full : PictureSet.Half;

        Assert.Equal(mipmapped, set.BackgroundsNeedMips(windowPixelsPerUnit));
    }

    [Theory]
    [InlineData(false, 0.75f, true, false, false)] // the usual window: the half-size set, backgrounds without levels
    [InlineData(false, 0.4f, true, false, true)] // a tiny window
    [InlineData(false, 0.75f, false, true, true)] // a kit without the half-size set: the full one, drawn below half
    [InlineData(true, 1.81f, true, true, false)] // grown past three quarters of the full set
    [InlineData(true, 1.81f, false, true, false)]
    public void A_window_is_drawn_from_a_set_the_kit_holds_with_background_levels_only_where_needed(
        bool wantsFull, float windowPixelsPerUnit, bool hasHalfSet, bool full, bool backgroundMips)
    {
        var choice = PictureChoice.For(wantsFull ? PictureSet.Full : PictureSet.Half, windowPixelsPerUnit, hasHalfSet);

        Assert.Equal(new PictureChoice(full ? PictureSet.Full : PictureSet.Half, backgroundMips), choice);
    }
}
