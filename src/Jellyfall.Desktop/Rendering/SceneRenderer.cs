using Jellyfall.Platform;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Draws a live scene in the order <see cref="SceneWalker"/> gives: pictures, texts, scroll views (whose
/// children are clipped to them), particle bursts and lines. Allocates nothing per frame. What the drawers
/// read is noted by <see cref="FrameFingerprint"/>, which decides whether a frame is drawn at all. It can
/// draw a run of the elements only (the walker's visits, counted from 0), keeping the clips of the others,
/// and tell which pixels such a run covers.
/// </summary>
internal sealed class SceneRenderer : ISceneVisitor
{
    private readonly PictureDrawer _pictures;
    private readonly TextDrawer _texts;
    private readonly EffectDrawer _effects;
    private CanvasBatch? _batch;
    private PixelRegion? _region;
    private float _regionScale;
    private int _element;
    private int _from;
    private int _to;

    public SceneRenderer(PictureDrawer pictures, TextDrawer texts)
    {
        _pictures = pictures;
        _texts = texts;
        _effects = new EffectDrawer(pictures);
    }

    /// <summary>Draws the elements from <paramref name="from"/> up to (not including) <paramref name="to"/>.</summary>
    public void Draw(GameEngine engine, CanvasBatch batch, int from = 0, int to = int.MaxValue)
    {
        (_batch, _element, _from, _to) = (batch, 0, from, to);
        SceneWalker.Walk(engine.Roots, this);
        _batch = null;
    }

    /// <summary>
    /// Adds to <paramref name="region"/> the canvas pixels that the elements from <paramref name="from"/> up to
    /// <paramref name="to"/> would cover when drawn at <paramref name="scale"/> pixels per unit.
    /// </summary>
    public void Measure(GameEngine engine, float scale, int from, int to, PixelRegion region)
    {
        (_region, _regionScale, _element, _from, _to) = (region, scale, 0, from, to);
        SceneWalker.Walk(engine.Roots, this);
        _region = null;
    }

    /// <summary>Draws one tree that is not part of a scene (the advert banner).</summary>
    public void Draw(SceneObject root, CanvasBatch batch)
    {
        (_batch, _element, _from, _to) = (batch, 0, 0, int.MaxValue);
        SceneWalker.Walk([root], this);
        _batch = null;
    }

    public void Visit(Component component, float opacity, float shade)
    {
        var element = _element++;
        if (element < _from || element >= _to)
        {
            return;
        }

        if (_region is not null)
        {
            AddBounds(_region, component);
            return;
        }

        var batch = _batch!;
        switch (component)
        {
            case Picture picture:
                _pictures.Draw(batch, picture, opacity, shade);
                break;
            case Text text:
                _texts.Draw(batch, text, opacity);
                break;
            case ScrollView view:
                DrawPlain(batch, CanvasRect.From(view.LayoutRect), view.Color, opacity, shade);
                break;
            case ParticleBurst burst:
                _effects.Draw(batch, burst, opacity, shade);
                break;
            case LineRenderer line:
                _effects.Draw(batch, line, opacity, shade);
                break;
        }
    }

    public void BeginClip(ScrollView view) => _batch?.PushClip(CanvasRect.From(view.LayoutRect));

    public void EndClip() => _batch?.PopClip();

    private void AddBounds(PixelRegion region, Component component)
    {
        switch (component)
        {
            case Picture picture:
                region.Add(CanvasRect.From(picture.LayoutRect), _regionScale);
                break;
            case ScrollView view:
                region.Add(CanvasRect.From(view.LayoutRect), _regionScale);
                break;
            case Text text:
                region.Add(_texts.Bounds(text, _regionScale), _regionScale);
                break;
            case ParticleBurst burst:
                _effects.AddBounds(region, burst, _regionScale);
                break;
            case LineRenderer line:
                _effects.AddBounds(region, line, _regionScale);
                break;
        }
    }

    private void DrawPlain(CanvasBatch batch, CanvasRect rect, Color colour, float opacity, float shade)
    {
        var tint = Tint.Of(colour, opacity, shade);
        var image = _pictures.Image(null, ref tint, shade);
        batch.Draw(image.Texture, rect, image.Source, tint);
    }
}
