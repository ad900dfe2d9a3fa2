using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Draws a live scene in the order <see cref="SceneWalker"/> gives, each component by its <see cref="DrawnKind"/>
/// (a scroll view's children are clipped to it), and tells which pixels a component may cover. Allocates
/// nothing per frame. Faded outlined texts are drawn ahead of the frame (<see cref="Prepare"/>).
/// </summary>
internal sealed class SceneRenderer : ISceneVisitor
{
    private readonly SceneDrawers _drawers;
    private readonly PixelRegion _bounds = new();
    private CanvasBatch? _batch;
    private TextLayers? _layers;
    private bool _preparing;
    private FrameFingerprint? _noted;
    private Rectangle _within;
    private Point _canvasPixels;
    /// <summary>Pixels per canvas unit, while preparing.</summary>
    private float _scale;

    public SceneRenderer(PictureDrawer pictures, TextDrawer texts) =>
        _drawers = new SceneDrawers(pictures, texts, new EffectDrawer(pictures));

    /// <summary>
    /// Draws the trees' faded outlined texts into <paramref name="layers"/>, each into a target of its own:
    /// done before a frame binds the target it draws the trees on, which it must not leave until it is done.
    /// </summary>
    /// <param name="canvasPixels">The canvas's size on the target the frame draws on, at <paramref name="scale"/> pixels per unit.</param>
    public void Prepare(IReadOnlyList<SceneObject> roots, CanvasBatch batch, TextLayers layers, float scale, Point canvasPixels)
    {
        layers.Restart();
        (_batch, _layers, _preparing, _scale, _canvasPixels) = (batch, layers, true, scale, canvasPixels);
        SceneWalker.Walk(roots, this);
        (_batch, _layers, _preparing) = (null, null, false);
        layers.Trim();
    }

    /// <summary>Draws the trees with the batch begun on their target.</summary>
    /// <param name="layers">Their faded outlined texts, prepared for this frame by <see cref="Prepare"/>.</param>
    public void Draw(IReadOnlyList<SceneObject> roots, CanvasBatch batch, TextLayers layers)
    {
        (_batch, _layers) = (batch, layers);
        SceneWalker.Walk(roots, this);
        (_batch, _layers) = (null, null);
    }

    /// <summary>
    /// Draws only the components that may cover <paramref name="pixels"/> (by the bounds <paramref name="noted"/>
    /// keeps), with the batch clipped to them: the others would change none of their pixels.
    /// </summary>
    public void Draw(IReadOnlyList<SceneObject> roots, CanvasBatch batch, TextLayers layers, FrameFingerprint noted, Rectangle pixels)
    {
        (_noted, _within) = (noted, pixels);
        Draw(roots, batch, layers);
        _noted = null;
    }

    /// <summary>
    /// The canvas pixels <paramref name="component"/> may cover when drawn at <paramref name="scale"/> pixels per
    /// unit on a canvas of <paramref name="canvasPixels"/>: what a change of it repaints.
    /// </summary>
    public Rectangle Bounds(Component component, DrawnKind kind, float scale, Point canvasPixels)
    {
        _bounds.Clear(canvasPixels);
        kind.AddBounds(_drawers, component, _bounds, scale);
        return _bounds.Bounds();
    }

    public void Visit(Component component, DrawnKind kind, float opacity, float shade)
    {
        if (_preparing)
        {
            kind.Prepare(_drawers, _batch!, _layers!, component, opacity, _scale, _canvasPixels);
        }
        else if (_noted?.MayCover(component, _within) != false)
        {
            kind.Draw(_drawers, _batch!, _layers!, component, opacity, shade);
        }
    }

    // Layers are laid within the clips, so they are drawn ahead without them.
    public void BeginClip(ScrollView view)
    {
        if (!_preparing)
        {
            _batch?.PushClip(CanvasRect.From(view.LayoutRect));
        }
    }

    public void EndClip()
    {
        if (!_preparing)
        {
            _batch?.PopClip();
        }
    }
}
