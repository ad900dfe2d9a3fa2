using Jellyfall.Desktop.Rendering;
using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// The scene's picture, kept in one render target from frame to frame and repainted only where it changed:
/// the <see cref="FrameFingerprint"/> gives the damaged pixels (each changed component's old and new ones),
/// and every element is drawn again clipped to them, in order, over black. Inside a damaged rectangle the
/// pixels are the ones a fresh draw gives, and outside it they are unchanged, so the canvas always equals
/// the scene drawn afresh.
/// </summary>
internal sealed class SceneCanvas : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SceneRenderer _renderer;
    private readonly CanvasTarget _target;
    private readonly SpriteBatch _filler;
    private readonly Texture2D _blank;
    private readonly FrameFingerprint _fingerprint = new();
    private readonly PixelRegion _damage = new();
    private readonly Func<Component, DrawnKind, Rectangle> _bounds;
    private RenderTarget2D? _painted;
    private CanvasTarget? _afresh;
    private Letterbox _box;

    /// <param name="whitePixel">A 1 x 1 white texture: the black under the scene.</param>
    public SceneCanvas(GraphicsDevice device, SceneRenderer renderer, Texture2D whitePixel)
    {
        _device = device;
        _renderer = renderer;
        _target = new CanvasTarget(device);
        _filler = new SpriteBatch(device);
        _blank = whitePixel;
        _bounds = (component, kind) => _renderer.Bounds(component, kind, _box.Scale, new Point(_box.Width, _box.Height));
    }

    /// <summary>The pixels the last <see cref="Repaint"/> drew again.</summary>
    public long RepaintedPixels { get; private set; }

    /// <summary>
    /// Notes the scene at the canvas's size and place, adding what changed to the damage not yet repainted;
    /// true when there is any.
    /// </summary>
    /// <param name="everything">Damage the whole canvas, as if everything changed.</param>
    public bool Note(IReadOnlyList<SceneObject> roots, Letterbox box, int picturesVersion, bool everything)
    {
        if (box.Width != _box.Width || box.Height != _box.Height || _damage.IsEmpty)
        {
            _damage.Clear(new Point(box.Width, box.Height));
        }

        _box = box;
        _fingerprint.Changed(roots, box.Width, box.Height, picturesVersion, _bounds, _damage);
        if (everything)
        {
            _damage.MakeWhole();
        }

        return !_damage.IsEmpty;
    }

    /// <summary>Draws the damage into the canvas's target; leaves the back buffer bound.</summary>
    /// <param name="texts">The scene's faded outlined texts, prepared for this frame.</param>
    public void Repaint(IReadOnlyList<SceneObject> roots, CanvasBatch batch, TextLayers texts)
    {
        var target = _target.Fit(_box);
        if (target != _painted)
        {
            // A new target holds nothing yet.
            _damage.Clear(new Point(_box.Width, _box.Height));
            _damage.MakeWhole();
            _painted = target;
        }

        RepaintedPixels = 0;
        if (_damage.IsEmpty)
        {
            return;
        }

        _device.SetRenderTarget(target);
        var parts = _damage.Rectangles;
        for (var i = 0; i < parts.Count; i++)
        {
            Fill(parts[i]);
            batch.Begin(target, _box.Scale, parts[i]);
            _renderer.Draw(roots, batch, texts, _fingerprint, parts[i]);
            batch.End();
            RepaintedPixels += (long)parts[i].Width * parts[i].Height;
        }

        _device.SetRenderTarget(null);
        _damage.Clear(new Point(_box.Width, _box.Height));
    }

    /// <summary>Copies the canvas onto the back buffer at its letterboxed place.</summary>
    public void Present(SpriteBatch presenter) => _target.Present(presenter, _box);

    /// <summary>The canvas as last repainted.</summary>
    public Texture2D Painted => _painted!;

    /// <summary>
    /// Draws the scene whole into a target of the canvas's size kept apart for it, and gives that target:
    /// what the canvas must equal. Comes before the back buffer is bound for the frame.
    /// </summary>
    public Texture2D DrawAfresh(IReadOnlyList<SceneObject> roots, CanvasBatch batch, TextLayers texts)
    {
        var target = (_afresh ??= new CanvasTarget(_device)).Fit(_box);
        _device.SetRenderTarget(target);
        Fill(target.Bounds);
        batch.Begin(target, _box.Scale);
        _renderer.Draw(roots, batch, texts);
        batch.End();
        _device.SetRenderTarget(null);
        return target;
    }

    public void Dispose()
    {
        _target.Dispose();
        _afresh?.Dispose();
        _filler.Dispose();
    }

    /// <summary>Black over the given pixels of the bound target's viewport.</summary>
    private void Fill(Rectangle pixels)
    {
        _filler.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        _filler.Draw(_blank, pixels, Color.Black);
        _filler.End();
    }
}
