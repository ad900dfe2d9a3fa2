using System.Numerics;
using Jellyfall.Desktop.Startup;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Input;

namespace Jellyfall.Tests.Desktop;

/// <summary>The refusal screen closes from inside it, the way a player would try: a key that means done, or a click.</summary>
public sealed class StartFailureSceneTests
{
    public static TheoryData<string, Action<HeadlessHost>> Closers => new()
    {
        { "Escape", h => h.PressBack() },
        { "Enter", h => h.PressKey(GameKey.Confirm) },
        { "a click on the message", h => h.Tap(h.CentreOf("/Canvas/Message")) },
        { "a click in a corner", h => h.Tap(new Vector2(5, 1275)) },
    };

    [Theory]
    [MemberData(nameof(Closers))]
    public void The_screen_asks_the_host_to_quit_on(string how, Action<HeadlessHost> close)
    {
        var host = new HeadlessHost(StartFailureScene.Registry("Jellyfall is already running with the data folder \"/tmp/x\"."));
        var quits = 0;
        host.Services.QuitRequested += () => quits++;
        host.Load(StartFailureScene.NAME);
        host.Step();

        // Keys that mean something only in play leave the message up.
        host.PressKey(GameKey.Slot1);
        host.PressKey(GameKey.Pause);
        Assert.Equal(0, quits);

        close(host);
        Assert.True(quits == 1, how);
    }
}
