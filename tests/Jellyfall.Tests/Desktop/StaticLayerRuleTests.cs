using Jellyfall.Desktop.Rendering;

namespace Jellyfall.Tests.Desktop;

public sealed class StaticLayerRuleTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)] // a scene that just opened: nothing is known to hold still
    [InlineData(0, 50, 0, 0)] // still for one frame only
    [InlineData(0, 50, 50, 50)] // still for two frames: cached
    [InlineData(50, 50, 50, 50)] // kept as it is
    [InlineData(50, 20, 50, 20)] // a cached element changed: the layer shrinks to what held
    [InlineData(20, 50, 20, 20)] // the lead grew back for one frame only: kept
    [InlineData(20, 50, 50, 50)] // and for a second one: grown
    [InlineData(50, 60, 50, 50)] // a lead that wavers above the layer does not rebuild it
    [InlineData(50, 2, 50, 0)] // too short a lead is not worth a layer
    [InlineData(0, 3, 3, 0)]
    [InlineData(0, 4, 4, 4)]
    public void The_layer_holds_what_stayed_unchanged_and_grows_only_after_two_still_frames(int cached, int lead, int previousLead, int expected)
    {
        Assert.Equal(expected, StaticLayerRule.Decide(cached, lead, previousLead));
    }
}
