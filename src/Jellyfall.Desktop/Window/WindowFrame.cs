using Jellyfall.Desktop.Assets;
using Jellyfall.Desktop.Rendering;
using Jellyfall.Platform.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// The window's picture: the scene's retained canvas and its damage, the banner strip above it and the bars
/// around them, and the checks of its own drawing. Everything drawn off screen comes first, so the back
/// buffer is bound once a frame: bound again, it comes back cleared.
/// </summary>
internal sealed class WindowFrame : IDisposable
{
    private static readonly Color BarColour = new(16, 12, 22);

    private readonly GraphicsDevice _device;
    private readonly AssetLibrary _assets;
    private readonly WindowSetup _setup;
    private readonly PictureDrawer _pictures;
    private readonly TextDrawer _texts;
    private readonly CanvasBatch _batch;
    private readonly SpriteBatch _presenter;
    private readonly WindowBars _bars;
    private readonly TextLayers _textLayers;
    private readonly SceneRenderer _renderer;
    private readonly SceneCanvas _scene;
    private readonly ScenePictures _scenePictures = new();
    private readonly BannerStripView? _strip;
    private readonly LayerCheck? _layerCheck;
    private readonly FadeCheck? _fadeCheck;
    private BannerLayout _layout;

    /// <param name="texts">Loaded with the fonts; the frame owns it from now on.</param>
    public WindowFrame(GraphicsDevice device, AssetLibrary assets, TextDrawer texts, WindowSetup setup)
    {
        (_device, _assets, _texts, _setup) = (device, assets, texts, setup);
        _pictures = new PictureDrawer(assets, device);
        _batch = new CanvasBatch(device);
        _presenter = new SpriteBatch(device);
        _bars = new WindowBars(device, assets.WhitePixel);
        _textLayers = new TextLayers(device);
        _renderer = new SceneRenderer(_pictures, texts);
        _scene = new SceneCanvas(device, _renderer, assets.WhitePixel);
        _strip = setup.Banner is { } banner ? new BannerStripView(device, banner) : null;
        _layerCheck = setup.CheckLayers ? new LayerCheck(setup.Log) : null;
        _fadeCheck = setup.CheckFades ? new FadeCheck(setup.Log) : null;
    }

    /// <summary>The banner strip's height in canvas units; 0 without a banner.</summary>
    public float StripHeight => _strip is null ? 0 : BannerStripView.Height;

    /// <summary>Starts decoding the pictures the roots show, ahead of their first frame.</summary>
    public void Want(IReadOnlyList<SceneObject> roots) => _scenePictures.Want(roots, _assets);

    /// <summary>
    /// Has every picture the frame shows loaded and notes what changed since the last drawn frame (a frame
    /// that is not drawn leaves its damage to the next one); true when the picture would differ.
    /// </summary>
    public bool Changed(IReadOnlyList<SceneObject> roots, BannerLayout layout)
    {
        _layout = layout;
        _scenePictures.Prepare(_strip?.WithBanner(roots) ?? roots, _assets);
        var changed = _scene.Note(roots, layout.Canvas, _assets.PicturesVersion, everything: _setup.DrawEveryFrame);
        return changed | (_strip?.Changed(layout.Strip, _assets.PicturesVersion) ?? false);
    }

    /// <summary>Draws the frame <see cref="Changed"/> noted onto the back buffer.</summary>
    public void Draw(IReadOnlyList<SceneObject> roots)
    {
        _strip?.Draw(_batch, _renderer, _layout.Strip, BarColour);
        var box = _layout.Canvas;
        _renderer.Prepare(roots, _batch, _textLayers, box.Scale, new Point(box.Width, box.Height));
        _scene.Repaint(roots, _batch, _textLayers);
        // The checks draw into targets of their own.
        _layerCheck?.Check(_scene.Painted, () => _scene.DrawAfresh(roots, _batch, _textLayers), $"repainted {_scene.RepaintedPixels} of {(long)box.Width * box.Height} pixels");
        if (_fadeCheck is not null && FadeCheck.Due(_textLayers))
        {
            _fadeCheck.Check(_textLayers, () => _scene.DrawAfresh(roots, _batch, _textLayers));
        }

        _device.SetRenderTarget(null);
        var whole = _layout.Whole;
        _bars.Fill(new Rectangle(whole.X, whole.Y, whole.Width, whole.Height), BarColour);
        _scene.Present(_presenter);
        _strip?.Present(_presenter, _layout.Strip);
    }

    public void Dispose()
    {
        // The drawers before the assets they draw from, which the window lets go of after.
        _texts.Dispose();
        _pictures.Dispose();
        _batch.Dispose();
        _scene.Dispose();
        _textLayers.Dispose();
        _strip?.Dispose();
        _presenter.Dispose();
        _bars.Dispose();
    }
}
