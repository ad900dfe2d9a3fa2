/*
 * Passes key events through KeyFeed and wheel totals through WheelFeed into the engine's input,
 * then runs the host until the carousel has settled and checks which panel is centred.
 */
using Jellyfall.Desktop.Window;
using Jellyfall.Tests.Menus.Main;
using Microsoft.Xna.Framework.Input;

namespace Jellyfall.Tests.Desktop;

/// <summary>The arrows and the mouse wheel, fed as the window feeds them, on the main scene's carousel.</summary>
public sealed class MenuKeysFeedTests
{
    [Fact]
    public void The_right_and_left_arrows_move_the_carousel_one_panel_each()
    {
        var session = new MainSceneSession();
        var keys = new KeyFeed();

        keys.KeyDown(Keys.Right);
        keys.KeyUp(Keys.Right);
        keys.KeyDown(Keys.Right);
        // Both presses arrive in one delivery, the second still held down, and each must move one
        // panel.
        keys.Deliver(windowActive: true, session.Host.Engine.Input);
        session.Host.RunFor(1);
        Assert.Equal(2, session.Carousel.CenteredPanel);

        keys.KeyUp(Keys.Right);
        keys.KeyDown(Keys.Left);
        keys.Deliver(windowActive: true, session.Host.Engine.Input);
        session.Host.RunFor(1);
        Assert.Equal(1, session.Carousel.CenteredPanel);
    }

    /// <summary>
    /// The numbers are running totals of the wheel, not steps. The first only sets the starting
    /// point, so 500 then 380 is one notch of 120. Part notches add up: -60 then -119 moves
    /// nothing, -120 completes one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, -120 }, true, 1)]
    [InlineData(new[] { 0, -360 }, true, 3)]
    [InlineData(new[] { 0, -60, -119 }, true, 0)]
    [InlineData(new[] { 0, -60, -120 }, true, 1)]
    [InlineData(new[] { 0, -240, 0 }, true, 0)]
    [InlineData(new[] { 500, 380 }, true, 1)]
    [InlineData(new[] { 0, -240 }, false, 0)]
    public void Each_notch_of_the_wheel_turned_down_is_one_panel_on_and_up_one_back(int[] totals, bool active, int panel)
    {
        var session = new MainSceneSession();
        var wheel = new WheelFeed();

        foreach (var total in totals)
        {
            wheel.Deliver(total, active, session.Host.Engine.Input);
            session.Host.RunFor(0.4f);
        }

        session.Host.RunFor(1);
        Assert.Equal(panel, session.Carousel.CenteredPanel);
        // Panels lie 420 apart, so panel 3 puts the row at -1260.
        Assert.Equal(-420 * panel, session.RowX);
    }
}
