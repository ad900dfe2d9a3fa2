using System.Numerics;
using Jellyfall.Desktop.Rendering;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes;
using Jellyfall.Tests.Engine;

namespace Jellyfall.Tests.Desktop;

public sealed class FrameFingerprintTests
{
    private readonly FrameFingerprint _fingerprint = new();
    private readonly HeadlessHost _host;
    private Picture _picture = null!;
    private Text _text = null!;
    private SceneObject _panel = null!;
    private Button _button = null!;
    private ParticleBurst _burst = null!;

    public FrameFingerprintTests()
    {
        _host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            _panel = canvas.AddChild(new SceneObject("Panel") { LocalPosition = new Vector2(360, 640) });
            _picture = _panel.Add(new Picture { Sprite = "panel", Size = new Vector2(400, 300) });
            var label = _panel.AddChild(new SceneObject("Label"));
            _text = label.Add(new Text { Value = "Ready?" });
            _button = label.Add(new Button());
            _burst = label.Add(new ParticleBurst());
            engine.AddRoot(canvas);
        });
    }

    public static TheoryData<string> Changes => new()
    {
        "picture colour", "picture sprite", "picture fill", "panel moved", "panel scaled", "panel faded",
        "label hidden", "text value", "text outline", "button disabled", "burst played", "window resized",
        "picture loaded",
    };

    [Fact]
    public void A_scene_that_does_not_change_is_not_drawn_again_however_long_it_runs()
    {
        Assert.True(Changed(), "the first frame is always drawn");

        _host.RunFor(2f);

        Assert.False(Changed());
        Assert.False(Changed());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_the_drawers_would_show_draws_the_next_frame_and_only_that_one(string change)
    {
        Changed();
        var (width, height, version) = (540, 960, 1);
        switch (change)
        {
            case "picture colour": _picture.Color = Color.Black; break;
            case "picture sprite": _picture.Sprite = "other"; break;
            case "picture fill": _picture.FillAmount = 0.5f; break;
            case "panel moved": _panel.LocalPosition += new Vector2(0, 0.25f); break;
            case "panel scaled": _panel.LocalScale = new Vector2(1.01f); break;
            case "panel faded": _panel.Opacity = 0.9f; break;
            case "label hidden": _text.Object.SetActive(false); break;
            case "text value": _text.Value = "Ready!"; break;
            case "text outline": _text.OutlineColor = Color.White; break;
            case "button disabled": _button.Interactable = false; break;
            case "burst played": _burst.Play(); break;
            case "window resized": width = 541; break;
            case "picture loaded": version = 2; break;
        }

        Assert.True(_fingerprint.Changed(_host.Engine.Roots, width, height, version));
        Assert.False(_fingerprint.Changed(_host.Engine.Roots, width, height, version));
    }

    [Fact]
    public void A_playing_burst_changes_every_frame_until_it_ends()
    {
        Changed();
        _burst.Play();
        for (var frame = 0; frame < 10; frame++)
        {
            _host.Step();
            Assert.True(Changed(), $"frame {frame}");
        }

        _host.RunFor(_burst.Lifetime + 1f);
        Changed();
        _host.Step();
        Assert.False(Changed());
    }

    [Fact]
    public void The_level_picker_settles_after_opening()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(), FreshProcess.Start());
        host.Load(GameScenes.StartScene);
        host.RunFor(3f);
        _fingerprint.Changed(host.Engine.Roots, 540, 960, 1);

        host.RunFor(1f);

        Assert.False(_fingerprint.Changed(host.Engine.Roots, 540, 960, 1));
    }

    private bool Changed() => _fingerprint.Changed(_host.Engine.Roots, 540, 960, 1);
}
