/*
 * Checks how the canvas, 720 by 1280 units, is fitted into a window and how window pixels map back
 * to it. Fit gives the centred rectangle; TryWindowToCanvas refuses pixels on the bars, while
 * WindowToCanvasClamped moves them to the nearest edge.
 */
using System.Numerics;
using Jellyfall.Desktop.Window;

namespace Jellyfall.Tests.Desktop;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1920 by 1080 the height limits the size: 1080 * 9 / 16 is 607.5, rounded to 608, and
    /// (1920 - 608) / 2 leaves 656 on the left.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // landscape: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // tall: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)] // a degenerate window still gets a drawable canvas
    public void The_canvas_keeps_its_shape_centred_in_the_window(int windowW, int windowH, int x, int y, int w, int h) =>
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH));

    /// <summary>
    /// A pixel is measured at its centre: (270 + 0.5) * 720 / 540 is 360.6667. The canvas covers x
    /// from 656 up to but not including 1264, so 655 and 1264 are both on bars.
    /// </summary>
    public static TheoryData<int, int, int, int, Vector2?> Points => new()
    {
        // window size, window pixel, canvas point (null: on a bar, dropped)
        { 540, 960, 0, 0, new Vector2(2f / 3, 2f / 3) },
        { 540, 960, 270, 480, new Vector2(360.6667f, 640.6667f) },
        { 1080, 1920, 1079, 1919, new Vector2(719.6667f, 1279.6667f) },
        { 1920, 1080, 656, 540, new Vector2(0.5921f, 640.5926f) },
        { 1920, 1080, 655, 540, null },
        { 1920, 1080, 1264, 540, null },
        { 540, 1200, 270, 119, null },
        { 540, 1200, 270, 1080, null },
        { 540, 1200, 270, 1079, new Vector2(360.6667f, 1279.3333f) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_window_pixel_maps_to_the_canvas_point_under_it_and_bars_map_to_nothing(int windowW, int windowH, int px, int py, Vector2? expected)
    {
        var found = Letterbox.Fit(windowW, windowH).TryWindowToCanvas(px, py, out var canvas);

        Assert.Equal(expected is not null, found);
        if (expected is Vector2 point)
        {
            Assert.Equal(point.X, canvas.X, 0.01f);
            Assert.Equal(point.Y, canvas.Y, 0.01f);
        }
    }

    /// <summary>
    /// Each axis is clamped separately. In the last case y goes to 0, while x is still converted:
    /// (900 - 656 + 0.5) * 720 / 608 is 289.5395.
    /// </summary>
    [Theory]
    [InlineData(100, 540, 0, 640.5926f)]
    [InlineData(1900, 540, 720, 640.5926f)]
    [InlineData(900, -50, 289.5395f, 0)]
    public void A_held_pointer_on_a_bar_is_kept_on_the_canvas_edge(int px, int py, float x, float y)
    {
        var canvas = Letterbox.Fit(1920, 1080).WindowToCanvasClamped(px, py);

        Assert.Equal(x, canvas.X, 0.01f);
        Assert.Equal(y, canvas.Y, 0.01f);
    }
}
