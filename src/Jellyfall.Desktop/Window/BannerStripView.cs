using Jellyfall.Desktop.Rendering;
using Jellyfall.Desktop.Services.Adverts;
using Jellyfall.Platform.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Draws the house banner into the strip above the canvas: its own render target, filled with the bar colour
/// until the banner is shown, and drawn again only when what it shows changes (another slide, another size).
/// </summary>
internal sealed class BannerStripView : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly HouseBanner _banner;
    private readonly CanvasTarget _target;
    private readonly TextLayers _texts;
    private readonly List<SceneObject> _roots = new();
    private readonly List<SceneObject> _shown = new();
    private readonly FrameFingerprint _drawn = new();
    private bool _stale;

    public BannerStripView(GraphicsDevice device, HouseBanner banner)
    {
        _device = device;
        _banner = banner;
        _target = new CanvasTarget(device);
        _texts = new TextLayers(device);
    }

    public static float Height => HouseBannerStrip.HEIGHT;

    /// <summary>The scene's roots with the shown banner after them: the pictures a frame needs.</summary>
    public IReadOnlyList<SceneObject> WithBanner(IReadOnlyList<SceneObject> roots)
    {
        if (_banner.Shown is not { } picture)
        {
            return roots;
        }

        _roots.Clear();
        _roots.AddRange(roots);
        _roots.Add(picture);
        return _roots;
    }

    /// <summary>Whether the strip would look different from when it was last drawn.</summary>
    /// <param name="picturesVersion">Which pictures are loaded (see <see cref="Assets.AssetLibrary.PicturesVersion"/>).</param>
    public bool Changed(Letterbox strip, int picturesVersion)
    {
        _shown.Clear();
        if (_banner.Shown is { } banner)
        {
            _shown.Add(banner);
        }

        _stale |= _drawn.Changed(_shown, strip.Width, strip.Height, picturesVersion);
        return _stale;
    }

    /// <summary>Draws the strip's target again if <see cref="Changed"/> found it changed.</summary>
    public void Draw(CanvasBatch batch, SceneRenderer renderer, Letterbox strip, Color empty)
    {
        if (!_stale)
        {
            return;
        }

        _stale = false;

        // Its faded texts first, so the strip's target is bound once.
        renderer.Prepare(_shown, batch, _texts, strip.Scale, new Point(strip.Width, strip.Height));
        var drawn = _target.Fit(strip);
        _device.SetRenderTarget(drawn);
        _device.Clear(empty);
        batch.Begin(drawn, strip.Scale);
        renderer.Draw(_shown, batch, _texts);
        batch.End();

        _device.SetRenderTarget(null);
    }

    public void Present(SpriteBatch batch, Letterbox strip) => _target.Present(batch, strip);

    public void Dispose()
    {
        _target.Dispose();
        _texts.Dispose();
    }
}
