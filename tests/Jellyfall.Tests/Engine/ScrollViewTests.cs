/*
 * Checks how a scroll view moves its content during a drag, lets it glide after the release and
 * brings it to rest. The helper puts a view 720 wide and 400 high on a canvas, with a content
 * object that starts at zero, so the content's local x is the distance scrolled. The tests drag
 * through the host, run time forward, and read the content's position and the view's velocity.
 */
using System.Numerics;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Engine;

public class ScrollViewTests
{
    private static (Jellyfall.Platform.Headless.HeadlessHost Host, ScrollView View, SceneObject Content) Scene()
    {
        ScrollView view = null!;
        SceneObject content = null!;
        var host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            var viewObject = canvas.AddChild(new SceneObject("View") { LocalPosition = new Vector2(360, 640) });
            content = viewObject.AddChild(new SceneObject("Content"));
            view = viewObject.Add(new ScrollView { Size = new Vector2(720, 400) });
            view.Content = content;
            engine.AddRoot(canvas);
        });
        return (host, view, content);
    }

    [Fact]
    public void A_fling_moves_the_content_on_and_the_glide_slows_down_to_rest()
    {
        var (host, view, content) = Scene();
        host.Drag(new Vector2(600, 640), new Vector2(300, 640), moves: 6);
        var released = content.LocalPosition.X;
        var speed = MathF.Abs(view.Velocity.X);
        // The pointer travels 300 to the left; the range allows up to 100 more for movement by the
        // time the drag call returns.
        Assert.InRange(released, -400f, -300f);
        Assert.True(speed > 1000, $"fling speed {speed}");

        host.RunFor(0.5f);
        Assert.True(content.LocalPosition.X < released, "the row glides on in the fling's direction");
        Assert.True(MathF.Abs(view.Velocity.X) < speed / 2, "and slows down");

        host.RunFor(10f);
        // Exactly zero is expected, so a speed that only fades towards zero would fail: the glide
        // has to end.
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void Stop_halts_the_glide_at_once()
    {
        var (host, view, content) = Scene();
        host.Drag(new Vector2(600, 640), new Vector2(300, 640), moves: 6);
        view.StopMovement();
        var stoppedAt = content.LocalPosition;

        host.RunFor(1f);
        Assert.Equal(stoppedAt, content.LocalPosition);
    }

    [Fact]
    public void Hidden_mid_drag_it_lets_the_drag_go_and_glides_again_once_shown()
    {
        var (host, view, content) = Scene();
        host.Press(new Vector2(600, 640));
        host.MoveTo(new Vector2(500, 640));
        host.MoveTo(new Vector2(400, 640));
        Assert.True(view.IsDragging);

        // The release below comes while the view is hidden, so hiding itself has to end the drag;
        // the view cannot count on hearing the pointer go up.
        view.Object.SetActive(false);
        host.Release(new Vector2(300, 640));
        view.Object.SetActive(true);
        Assert.False(view.IsDragging);

        // A speed set by hand makes the check independent of whatever speed the broken-off drag
        // left behind.
        view.Velocity = new Vector2(-500, 0);
        var before = content.LocalPosition.X;
        host.Step();
        Assert.True(content.LocalPosition.X < before, "the glide moves the content again");
    }

    [Theory]
    [InlineData(600, 100)]
    [InlineData(100, 700)]
    public void Neither_a_drag_nor_the_glide_after_it_takes_the_content_past_its_bounds(float fromX, float toX)
    {
        var (host, view, content) = Scene();
        // The drags ask for -500 and +600, both well past these limits, so the content must end on
        // the nearer bound with no speed left.
        view.HorizontalBounds = (-200, 150);

        host.Drag(new Vector2(fromX, 640), new Vector2(toX, 640), moves: 4);
        host.RunFor(2f);

        Assert.Equal(toX < fromX ? -200 : 150, content.LocalPosition.X);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }
}
