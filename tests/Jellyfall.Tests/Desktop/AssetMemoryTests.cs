/*
 * Checks two small helpers that bound picture memory: the smaller copies made from a picture, and
 * the countdown that names pictures no longer in use.
 */
using Jellyfall.Desktop.Assets;

namespace Jellyfall.Tests.Desktop;

public sealed class AssetMemoryTests
{
    [Fact]
    public void Mip_levels_halve_down_to_one_pixel_averaging_two_by_two()
    {
        // 3 x 2: the odd column is kept by clamping, as the device's own levels do.
        byte[] rgba = [0, 0, 0, 0, 100, 100, 100, 100, 7, 7, 7, 7, 200, 200, 200, 200, 100, 100, 100, 100, 9, 9, 9, 9];

        var levels = MipLevels.From(3, 2, rgba);

        Assert.Equal([(3, 2), (1, 1)], levels.Select(l => (l.Width, l.Height)));
        // The top-left block gives (0 + 100 + 200 + 100) / 4 = 100; the 7 and 9 of the third
        // column do not enter.
        Assert.Equal([100, 100, 100, 100], levels[1].Rgba);
    }

    [Fact]
    public void A_picture_is_let_go_only_after_it_went_unused_for_the_idle_frames()
    {
        var idle = new IdleRelease(idleFrames: 2);
        idle.Used("menu");
        idle.Used("basic");
        Assert.Empty(idle.EndFrame());

        idle.Used("menu");
        Assert.Empty(idle.EndFrame());

        idle.Used("menu");
        // "basic" was last used in the first frame, so this is its second idle frame in a row and
        // the limit is 2.
        Assert.Equal(["basic"], idle.EndFrame());
        idle.Used("menu");
        // A picture already let go is not named again.
        Assert.Empty(idle.EndFrame());
    }
}
