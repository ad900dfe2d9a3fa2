/*
 * Checks that a script text of a look followed by timed steps, parted by semicolons, becomes a
 * sorted step list, or fails with an error quoting the bad part.
 */
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Input;

namespace Jellyfall.Tests.Desktop;

/// <summary>The test-only virtual pad's script: read in time order, and a step it cannot read named.</summary>
public sealed class VirtualPadScriptTests
{
    [Fact]
    public void Steps_are_read_in_time_order_with_the_pads_look()
    {
        var script = VirtualPadScript.Parse("playstation; 5 unplug; 3 A ;4.5 LeftTrigger")!;

        Assert.Equal(InputDevice.PlayStationPad, script.Look);
        Assert.Equal([(3.0, "A"), (4.5, "LeftTrigger"), (5.0, "unplug")], script.Steps);
        // A blank script gives null instead of throwing.
        Assert.Null(VirtualPadScript.Parse(" "));
    }

    /// <summary>
    /// The cases are an unknown look, a time that is no number, an unknown button and a step with
    /// no action.
    /// </summary>
    [Theory]
    [InlineData("nintendo;1 A", "nintendo")]
    [InlineData("xbox;soon A", "soon A")]
    [InlineData("xbox;1 Turbo", "1 Turbo")]
    [InlineData("xbox;1", "'1'")]
    public void A_step_it_cannot_read_is_refused_by_name(string text, string named) =>
        Assert.Contains(named, Assert.Throws<FormatException>(() => VirtualPadScript.Parse(text)).Message);
}
