using Jellyfall.Platform;
using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Point = Microsoft.Xna.Framework.Point;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Draws a live scene in the order <see cref="SceneWalker"/> gives, each component by its <see cref="DrawnKind"/>
/// (a scroll view's children are clipped to it). Allocates nothing per frame. What the drawers
/// read is noted by <see cref="FrameFingerprint"/>, which decides whether a frame is drawn at all. It can
/// draw a run of the elements only (the walker's visits, counted from 0), keeping the clips of the others,
/// and tell which pixels such a run covers. Faded outlined texts are drawn ahead of the frame (<see cref="Prepare"/>).
/// </summary>
internal sealed class SceneRenderer : ISceneVisitor
{
    private readonly SceneDrawers _drawers;
    private CanvasBatch? _batch;
    private TextLayers? _layers;
    private bool _preparing;
    private Point _canvasPixels;
    private PixelRegion? _region;
    /// <summary>Pixels per canvas unit, while measuring or preparing.</summary>
    private float _scale;
    private int _element;
    private int _from;
    private int _to;

    public SceneRenderer(PictureDrawer pictures, TextDrawer texts)
    {
        _drawers = new SceneDrawers(pictures, texts, new EffectDrawer(pictures));
    }

    /// <summary>
    /// Draws the trees' faded outlined texts into <paramref name="layers"/>, each into a target of its own:
    /// done before a frame binds the target it draws the trees on, which it must not leave until it is done.
    /// </summary>
    /// <param name="canvasPixels">The canvas's size on the target the frame draws on, at <paramref name="scale"/> pixels per unit.</param>
    public void Prepare(IReadOnlyList<SceneObject> roots, CanvasBatch batch, TextLayers layers, float scale, Point canvasPixels)
    {
        layers.Restart();
        (_batch, _layers, _preparing, _scale, _canvasPixels, _element, _from, _to) = (batch, layers, true, scale, canvasPixels, 0, 0, int.MaxValue);
        SceneWalker.Walk(roots, this);
        (_batch, _layers, _preparing) = (null, null, false);
        layers.Trim();
    }

    /// <summary>Draws the elements from <paramref name="from"/> up to (not including) <paramref name="to"/>.</summary>
    /// <param name="layers">The scene's faded outlined texts, prepared for this frame by <see cref="Prepare"/>.</param>
    public void Draw(GameEngine engine, CanvasBatch batch, TextLayers layers, int from = 0, int to = int.MaxValue)
    {
        (_batch, _layers, _element, _from, _to) = (batch, layers, 0, from, to);
        SceneWalker.Walk(engine.Roots, this);
        (_batch, _layers) = (null, null);
    }

    /// <summary>
    /// Adds to <paramref name="region"/> the canvas pixels that the elements from <paramref name="from"/> up to
    /// <paramref name="to"/> would cover when drawn at <paramref name="scale"/> pixels per unit.
    /// </summary>
    public void Measure(GameEngine engine, float scale, int from, int to, PixelRegion region)
    {
        (_region, _scale, _element, _from, _to) = (region, scale, 0, from, to);
        SceneWalker.Walk(engine.Roots, this);
        _region = null;
    }

    /// <summary>Draws trees that are not a scene (the advert banner).</summary>
    /// <param name="layers">Their faded outlined texts, prepared for this frame by <see cref="Prepare"/>.</param>
    public void Draw(IReadOnlyList<SceneObject> roots, CanvasBatch batch, TextLayers layers)
    {
        (_batch, _layers, _element, _from, _to) = (batch, layers, 0, 0, int.MaxValue);
        SceneWalker.Walk(roots, this);
        (_batch, _layers) = (null, null);
    }

    public void Visit(Component component, DrawnKind kind, float opacity, float shade)
    {
        var element = _element++;
        if (element < _from || element >= _to)
        {
            return;
        }

        if (_region is not null)
        {
            kind.AddBounds(_drawers, component, _region, _scale);
        }
        else if (_preparing)
        {
            kind.Prepare(_drawers, _batch!, _layers!, component, opacity, _scale, _canvasPixels);
        }
        else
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
