/*
 * Checks how PixelRegion turns rectangles in canvas units into whole-pixel ones. Each case clears
 * a new region to a 540 x 960 canvas, adds its rectangles at 0.75 pixels per unit and compares
 * what Rectangles then holds. Clear has to come before Add, since it gives the region the canvas
 * that later rectangles are cut to.
 */
using Jellyfall.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Jellyfall.Tests.Desktop;

public sealed class PixelRegionTests
{
    private static readonly Point Canvas = new(540, 960);

    /// <summary>
    /// Edges round outwards: in the cut row the right edge is 37.5, grown to 39.5 and stored as 40,
    /// while the top goes from 937.5 to 935. The 720 x 900 row covers 540 x 677 pixels, about 71%
    /// of the canvas, which already counts as all of it.
    /// </summary>
    public static TheoryData<string, (float X, float Y, float Width, float Height)[], Rectangle[]> Regions => new()
    {
        // Canvas units at 0.75 pixels per unit, each rectangle grown by 2 pixels for filtering.
        { "one", [(100, 100, 40, 40)], [new(73, 73, 34, 34)] },
        { "two apart stay apart", [(100, 100, 40, 40), (400, 800, 40, 40)], [new(73, 73, 34, 34), new(298, 598, 34, 34)] },
        { "overlapping ones merge", [(100, 100, 40, 40), (120, 120, 40, 40)], [new(73, 73, 49, 49)] },
        { "a bridge merges both sides", [(100, 100, 20, 20), (300, 100, 20, 20), (110, 105, 200, 10)], [new(73, 73, 169, 19)] },
        { "cut to the canvas", [(-50, 1250, 100, 100)], [new(0, 935, 40, 25)] },
        { "a flipped rectangle", [(140, 140, -40, -40)], [new(73, 73, 34, 34)] },
        { "off the canvas", [(900, 100, 40, 40)], [] },
        { "most of the canvas is all of it", [(0, 0, 720, 900)], [new(0, 0, 540, 960)] },
        { "not a number is all of it", [(float.NaN, 0, 10, 10)], [new(0, 0, 540, 960)] },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void Rectangles_become_pixels_that_no_two_share(string name, (float X, float Y, float Width, float Height)[] added, Rectangle[] expected)
    {
        var region = new PixelRegion();
        region.Clear(Canvas);
        foreach (var area in added)
        {
            region.Add(CanvasRect.From(area), 0.75f);
        }

        // Sorted by Y, then X, so the order in which the region keeps its rectangles is not part
        // of the test.
        Assert.True(expected.SequenceEqual(region.Rectangles.OrderBy(r => r.Y).ThenBy(r => r.X)), $"{name}: {string.Join(", ", region.Rectangles)}");
    }

    [Fact]
    public void Many_scattered_rectangles_are_treated_as_the_whole_canvas()
    {
        var region = new PixelRegion();
        region.Clear(Canvas);
        // The squares are 7 pixels wide and 30 apart, so none merge and their area stays tiny;
        // their number alone makes the region whole.
        for (var i = 0; i < 17; i++)
        {
            region.Add(new CanvasRect(20 + i * 40, 20 + i * 70, 4, 4), 0.75f);
        }

        Assert.True(region.IsWhole);
        Assert.Equal([new Rectangle(0, 0, 540, 960)], region.Rectangles);
    }
}
