/*
 * Checks how the fingerprint decides whether a frame must be drawn again and which pixels are
 * damaged. Each call to Changed compares the scene, window size and picture version with those of
 * the call before and remembers them, so a test first takes a baseline, then makes one change and
 * asks again. The short form only answers yes or no; the long form also takes a function that
 * places components and a PixelRegion that collects the damage. Most tests share the small scene
 * built in the constructor, and two build a host of their own.
 */
using System.Numerics;
using Jellyfall.Desktop.Rendering;
using Jellyfall.Desktop.Rendering.Kinds;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes;
using Jellyfall.Tests.Engine;

namespace Jellyfall.Tests.Desktop;

public sealed class FrameFingerprintTests
{
    /// <summary>
    /// Carries state from one call to the next. xUnit makes a new instance of the class for each
    /// test, so every test starts with a fingerprint that has seen no frame.
    /// </summary>
    private readonly FrameFingerprint _fingerprint = new();
    private readonly HeadlessHost _host;
    private Picture _picture = null!;
    private Text _text = null!;
    private SceneObject _panel = null!;
    private Button _button = null!;
    private ParticleBurst _burst = null!;

    public FrameFingerprintTests()
    {
        // The label is a child of the panel, so moving, scaling or fading the panel also reaches
        // the text, button and burst on the label.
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

    /// <summary>
    /// Each name must have a matching case in the switch of the test that uses it. A name without
    /// one would change nothing, and the test would fail at its first assertion.
    /// </summary>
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

        // Two seconds of steps pass without a call to the fingerprint, so the next call compares
        // against the frame from before the run.
        _host.RunFor(2f);

        Assert.False(Changed());
        Assert.False(Changed());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_the_drawers_would_show_draws_the_next_frame_and_only_that_one(string change)
    {
        // Takes the baseline; without it the first call would answer true whatever the change was.
        Changed();
        // The same size and version as the baseline, so a difference can come only from the case
        // that is chosen.
        var (width, height, version) = (540, 960, 1);
        switch (change)
        {
            case "picture colour": _picture.Color = Color.Black; break;
            case "picture sprite": _picture.Sprite = "other"; break;
            case "picture fill": _picture.FillAmount = 0.5f; break;
            // A quarter of a unit is less than one pixel in this window, yet it must count as a
            // change.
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
        // The call before has already stored the new state, so the same arguments must now answer
        // false.
        Assert.False(_fingerprint.Changed(_host.Engine.Roots, width, height, version));
    }

    [Theory]
    [InlineData("nothing", new string[0])]
    [InlineData("text value", new[] { "Label" })]
    [InlineData("label moved", new[] { "Label before", "Label" })]
    [InlineData("label hidden", new[] { "Label before" })]
    [InlineData("badge added", new[] { "Badge" })]
    public void A_change_damages_the_old_and_new_pixels_of_the_components_it_touches_and_no_others(string change, string[] damaged)
    {
        var canvas = new Rectangle(0, 0, 2000, 2000);
        var damage = new PixelRegion();
        damage.Clear(canvas.Size);
        // The first frame is drawn whole; the second measures what held still.
        Damage(damage);
        Damage(damage);
        // Taken before the switch, because a moved or hidden label no longer has its old place
        // afterwards.
        var labelBefore = Place(_text);
        // Throws away the damage of the two baseline frames, so that only the change is left to
        // measure.
        damage.Clear(canvas.Size);
        switch (change)
        {
            case "text value": _text.Value = "Ready!"; break;
            // The distance is far greater than the 10 pixel marker, so the old and new rectangles
            // stay apart and are not merged.
            case "label moved": _text.Object.LocalPosition += new Vector2(0, 500); break;
            case "label hidden": _text.Object.SetActive(false); break;
            case "badge added": _panel.AddChild(new SceneObject("Badge") { LocalPosition = new Vector2(-300, 0) }).Add(new Picture { Size = new Vector2(40, 40) }); break;
        }

        var changed = Damage(damage);

        var expected = new PixelRegion();
        expected.Clear(canvas.Size);
        foreach (var name in damaged)
        {
            // Places are read after the change. The badge exists only in its own case, so it is
            // looked up here by path and not kept in a field.
            expected.Add(name switch
            {
                "Label before" => labelBefore,
                "Label" => Place(_text),
                _ => Place(_host.Engine.Roots.Single().Find("Panel/Badge")!.RequireComponent<Picture>()),
            });
        }

        Assert.Equal(damaged.Length > 0, changed);
        // Both sides are sorted because the order in which the region holds its rectangles is not
        // part of the rule.
        Assert.Equal(expected.Rectangles.OrderBy(r => (r.X, r.Y)), damage.Rectangles.OrderBy(r => (r.X, r.Y)));
    }

    [Fact]
    public void Two_overlapping_components_that_swap_drawing_order_are_both_damaged()
    {
        SceneObject back = null!;
        Picture front = null!, behind = null!;
        var host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            back = canvas.AddChild(new SceneObject("Back"));
            behind = back.Add(new Picture { Size = new Vector2(100, 100) });
            front = canvas.AddChild(new SceneObject("Front")).Add(new Picture { Size = new Vector2(100, 100), Color = Color.Black });
            engine.AddRoot(canvas);
        });
        var damage = new PixelRegion();
        damage.Clear(new Point(2000, 2000));
        // Both pictures have the same size and position in the scene, but are given separate
        // rectangles here, so that each one's damage can be told apart.
        Func<Component, DrawnKind, Rectangle> place = (component, _) => component == front ? new Rectangle(0, 0, 10, 10) : new Rectangle(100, 100, 10, 10);
        _fingerprint.Changed(host.Engine.Roots, 2000, 2000, 1, place, damage);
        _fingerprint.Changed(host.Engine.Roots, 2000, 2000, 1, place, damage);
        damage.Clear(new Point(2000, 2000));

        // Moves Back behind its sibling in the list, from index 0 to 1. Nothing else about either
        // picture changes, so the order alone must cause the damage.
        back.SetSiblingIndex(1);

        Assert.True(_fingerprint.Changed(host.Engine.Roots, 2000, 2000, 1, place, damage));
        Assert.Equal([new Rectangle(0, 0, 10, 10), new Rectangle(100, 100, 10, 10)], damage.Rectangles.OrderBy(r => r.X));
    }

    [Fact]
    public void A_new_size_damages_the_whole_canvas()
    {
        var damage = new PixelRegion();
        damage.Clear(new Point(540, 960));
        Damage(damage);
        damage.Clear(new Point(541, 960));

        // Every component is given an empty rectangle, so no sum of component damage could cover
        // the canvas; the new size must mark it whole.
        Assert.True(_fingerprint.Changed(_host.Engine.Roots, 541, 960, 1, (_, _) => Rectangle.Empty, damage));
        Assert.True(damage.IsWhole);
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

        // Runs one second past the burst's lifetime. The next call takes in the finished state,
        // and only the step after it can show that the scene is still.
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
        // Three seconds let the opening movement finish before the baseline is taken; a baseline
        // taken during it would differ from the later frame.
        host.RunFor(3f);
        _fingerprint.Changed(host.Engine.Roots, 540, 960, 1);

        host.RunFor(1f);

        Assert.False(_fingerprint.Changed(host.Engine.Roots, 540, 960, 1));
    }

    /// <summary>
    /// The size and version are fixed, so true can only mean a first frame or a change in the
    /// scene.
    /// </summary>
    private bool Changed() => _fingerprint.Changed(_host.Engine.Roots, 540, 960, 1);

    /// <summary>
    /// Components that are not widgets have no layout rectangle and are given an empty one, so they
    /// add no pixels to the expected damage.
    /// </summary>
    private bool Damage(PixelRegion damage) => _fingerprint.Changed(_host.Engine.Roots, 2000, 2000, 1, (component, _) => component is Widget widget ? Place(widget) : Rectangle.Empty, damage);

    /// <summary>A widget's pixels, one per unit, kept small so neighbours do not merge.</summary>
    private static Rectangle Place(Widget widget)
    {
        var (x, y, _, _) = widget.LayoutRect;
        // The shift by 500 keeps places left of or above the origin inside the 2000 by 2000
        // canvas: an x of -40 becomes 460.
        return new Rectangle((int)x + 500, (int)y + 500, 10, 10);
    }
}
