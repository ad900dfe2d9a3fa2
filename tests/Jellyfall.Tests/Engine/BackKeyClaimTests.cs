using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

/// <summary>An overlay that claims the back key takes each press alone; the scene beneath hears none of them.</summary>
public sealed class BackKeyClaimTests
{
    /// <summary>Reads the back key every frame as a scene controller or an open overlay does.</summary>
    private sealed class BackReader : Component
    {
        public bool Claims;
        public int Heard;

        protected override void OnFrame()
        {
            if (Claims ? Engine.Input.TakeBack(this) : Engine.Input.BackPressed)
            {
                Heard++;
            }
        }
    }

    [Theory]
    [InlineData(true)] // the overlay is walked before the scene's controller
    [InlineData(false)] // and after it
    public void Only_the_latest_claim_hears_a_press_and_a_release_gives_the_key_back(bool overlayFirst)
    {
        var (host, scene, overlay) = Scene(overlayFirst);
        host.Engine.Input.ClaimBack(overlay);

        host.PressBack();
        Assert.Equal((0, 1), (scene.Heard, overlay.Heard));

        host.Engine.Input.ReleaseBack(overlay);
        host.PressBack();
        Assert.Equal((1, 1), (scene.Heard, overlay.Heard));
    }

    [Fact]
    public void A_claim_ends_with_its_owner()
    {
        var (host, scene, overlay) = Scene(overlayFirst: true);
        host.Engine.Input.ClaimBack(overlay);
        overlay.Object.Destroy();
        host.Step();

        host.PressBack();
        Assert.Equal(1, scene.Heard);
    }

    private static (HeadlessHost Host, BackReader Scene, BackReader Overlay) Scene(bool overlayFirst)
    {
        BackReader scene = null!, overlay = null!;
        var host = TestScenes.Host(engine =>
        {
            var root = new SceneObject("Root");
            foreach (var claims in overlayFirst ? new[] { true, false } : [false, true])
            {
                var reader = root.AddChild(new SceneObject(claims ? "Overlay" : "Scene")).Add(new BackReader { Claims = claims });
                if (claims)
                {
                    overlay = reader;
                }
                else
                {
                    scene = reader;
                }
            }

            engine.AddRoot(root);
        });
        host.Step();
        return (host, scene, overlay);
    }
}
