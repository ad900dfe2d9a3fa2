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

    [Theory]
    [InlineData("nothing", 3, 3)]
    [InlineData("text value", 1, 1)]
    [InlineData("burst played", 2, 0)]
    [InlineData("picture colour", 0, 2)]
    [InlineData("window resized", 0, 0)]
    [InlineData("label hidden", 1, 0)]
    [InlineData("picture added before the label", 1, 2)]
    public void The_unchanged_lead_and_tail_count_the_elements_before_the_first_change_and_after_the_last(string change, int lead, int tail)
    {
        Changed();
        // The button draws nothing, so it is no element.
        Assert.Equal(3, _fingerprint.ElementCount);
        var width = 540;
        switch (change)
        {
            case "text value": _text.Value = "Ready!"; break;
            case "burst played": _burst.Play(); break;
            case "picture colour": _picture.Color = Color.Black; break;
            case "window resized": width = 541; break;
            case "label hidden": _text.Object.SetActive(false); break;
            case "picture added before the label": _panel.Add(new Picture { Sprite = "badge", Size = new Vector2(40, 40) }); break;
        }

        _fingerprint.Changed(_host.Engine.Roots, width, 960, 1);

        Assert.Equal(lead, _fingerprint.UnchangedLead);
        Assert.Equal(tail, _fingerprint.UnchangedTail);
    }

    [Fact]
    public void The_unchanged_tail_starts_outside_any_scroll_view_since_its_clip_may_have_changed()
    {
        Picture first = null!;
        var host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            var list = canvas.AddChild(new SceneObject("List"));
            list.Add(new ScrollView { Size = new Vector2(400, 300) });
            first = list.AddChild(new SceneObject("First")).Add(new Picture { Size = new Vector2(100, 40) });
            list.AddChild(new SceneObject("Second")).Add(new Picture { Size = new Vector2(100, 40) });
            canvas.AddChild(new SceneObject("Header")).Add(new Picture { Size = new Vector2(400, 60) });
            engine.AddRoot(canvas);
        });
        _fingerprint.Changed(host.Engine.Roots, 540, 960, 1);

        first.Color = Color.Black;
        _fingerprint.Changed(host.Engine.Roots, 540, 960, 1);

        // The second row is unchanged but lies in the list's clip: only the header can be laid on top.
        Assert.Equal(1, _fingerprint.UnchangedLead);
        Assert.Equal(1, _fingerprint.UnchangedTail);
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
