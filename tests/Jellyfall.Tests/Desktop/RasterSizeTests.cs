using Jellyfall.Desktop.Rendering;

namespace Jellyfall.Tests.Desktop;

public sealed class RasterSizeTests
{
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(13.4f, 13)]
    [InlineData(31.5f, 32)]
    [InlineData(47.6f, 48)]
    [InlineData(48f, 48)]
    public void Up_to_the_limit_the_raster_size_is_the_screen_size_unstretched(float screenSize, int expected) =>
        Assert.Equal((expected, 1f), RasterSize.For(screenSize));

    [Theory]
    [InlineData(48.5f)]
    [InlineData(61f)]
    [InlineData(97.3f)]
    [InlineData(240f)]
    [InlineData(1000f)]
    public void Above_the_limit_a_step_of_the_ladder_stretched_gives_the_screen_size(float screenSize)
    {
        var (pixelSize, stretch) = RasterSize.For(screenSize);

        Assert.Equal(screenSize, pixelSize * stretch, 3);
        // Half a step, 2^(1/16), at most, plus the rounding of the step to whole pixels.
        Assert.InRange(stretch, 1 / 1.0445f - 1f / pixelSize, 1.0445f + 1f / pixelSize);
    }

    [Fact]
    public void A_text_growing_from_0_4x_to_1_25x_uses_a_few_sizes_not_one_per_frame()
    {
        // A 100 px countdown number animated over about 30 frames per 0.1x.
        var sizes = new HashSet<int>();
        for (var scale = 0.4f; scale <= 1.25f; scale += 0.003f)
        {
            var (pixelSize, _) = RasterSize.For(100 * scale);
            if (100 * scale > RasterSize.EXACT_LIMIT)
            {
                sizes.Add(pixelSize);
            }
        }

        // 48 px to 125 px is under 1.4 doublings: 8 steps each, plus the ends.
        Assert.InRange(sizes.Count, 2, 13);
    }
}
