/*
 * Loads the demo scene in a headless host, then plays it by object path and reads back its label,
 * counters and current scene. The test framework makes a new instance for each case, so the
 * constructor gives each its own host and counts start from zero.
 */
using Jellyfall.Platform.Headless;
using Jellyfall.Scenes;
using Jellyfall.Testing.Demo;

namespace Jellyfall.Tests.Engine;

/// <summary>The engine demo, registered beside the game's scenes: it works and leads back to the start scene.</summary>
public class EngineDemoTests
{
    private readonly HeadlessHost _host = new(EngineDemoScene.RegistryWithGame(), FreshProcess.Start());

    public EngineDemoTests()
    {
        _host.Load(EngineDemoScene.NAME);
        _host.Step();
    }

    [Fact]
    public void The_press_counter_counts_touches_and_the_ball_meets_and_leaves_the_band()
    {
        _host.Tap("/Canvas/PressButton");
        _host.Tap("/Canvas/PressButton");
        // Eight seconds let the ball enter the band and leave it; a second meeting would break the
        // exact counts.
        _host.RunFor(8f);

        Assert.Equal("Pressed 2", _host.TextOf("/Canvas/PressButton/Label"));
        var band = _host.Get<TriggerCounter>("/World/Band");
        Assert.Equal(1, band.MetCount);
        Assert.Equal(1, band.LeftCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_demo_leads_back_to_the_start_scene(bool byBackKey)
    {
        if (byBackKey)
        {
            _host.PressBack();
        }
        else
        {
            _host.Tap("/Canvas/BackButton");
        }

        // The scene is read after one more frame, by which the change must be done.
        _host.Step();
        Assert.Equal(GameScenes.StartScene, _host.Engine.CurrentScene);
    }
}
