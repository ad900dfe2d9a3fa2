using Jellyfall.Platform;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

/// <summary>A headless host whose scenes are built by the test itself.</summary>
internal static class TestScenes
{
    public static HeadlessHost Host(Action<GameEngine> build, Action<GameEngine>? second = null)
    {
        var registry = new SceneRegistry();
        registry.Register("First", 0, build);
        registry.Register("Second", 1, second ?? (_ => { }));
        var host = new HeadlessHost(registry);
        host.Load("First");
        return host;
    }
}
