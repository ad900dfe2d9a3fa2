/*
 * Checks how a window is divided between a banner strip and the 720 x 1280 canvas below it. Both
 * are scaled together and centred as one block, and touches are then mapped through the canvas box
 * alone.
 */
using Jellyfall.Desktop.Window;

namespace Jellyfall.Tests.Desktop;

public sealed class BannerLayoutTests
{
    /// <summary>
    /// For 1080 x 1920 the block is 720 x 1390 units, so the height decides: 1920 / 1390 = 1.381.
    /// The width is 995, the strip 152, the canvas the remaining 1768, and x is 85 / 2 cut to 42.
    /// In the 1 x 1 window both boxes still get one pixel.
    /// </summary>
    public static TheoryData<int, int, float, int[], int[]> Layouts => new()
    {
        // window size, strip height in canvas units, strip and canvas as x, y, width, height
        { 720, 1390, 110, [0, 0, 720, 110], [0, 110, 720, 1280] },
        { 1080, 1920, 110, [42, 0, 995, 152], [42, 152, 995, 1768] },
        { 1920, 1080, 110, [680, 0, 559, 85], [680, 85, 559, 995] },
        { 720, 2000, 110, [0, 305, 720, 110], [0, 415, 720, 1280] },
        { 1, 1, 110, [0, 0, 1, 1], [0, 1, 1, 1] },
        { 1080, 1920, 0, [0, 0, 1080, 0], [0, 0, 1080, 1920] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_strip_sits_right_above_the_canvas_and_both_keep_its_width_centred(int windowW, int windowH, float strip, int[] expectedStrip, int[] expectedCanvas)
    {
        var layout = BannerLayout.Fit(windowW, windowH, strip);

        Assert.Equal((Box(expectedStrip), Box(expectedCanvas)), (layout.Strip, layout.Canvas));
        Assert.Equal(layout.Strip.Y + layout.Strip.Height, layout.Canvas.Y);
        Assert.Equal(new Letterbox(layout.Canvas.X, layout.Strip.Y, layout.Canvas.Width, layout.Strip.Height + layout.Canvas.Height), layout.Whole);
    }

    private static Letterbox Box(int[] r) => new(r[0], r[1], r[2], r[3]);

    [Fact]
    public void A_touch_on_the_strip_reaches_nothing_and_one_just_below_reaches_the_canvas_top()
    {
        var canvas = BannerLayout.Fit(720, 1390, 110).Canvas;

        Assert.False(canvas.TryWindowToCanvas(360, 109, out _));
        Assert.True(canvas.TryWindowToCanvas(360, 110, out var top));
        // The scale is 1 here, and a touch counts at the middle of its pixel: 110.5 - 110 = 0.5.
        Assert.Equal(0.5f, top.Y, 3);
    }
}
