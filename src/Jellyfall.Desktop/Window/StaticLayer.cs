using Jellyfall.Desktop.Rendering;
using Jellyfall.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Draws the scene onto the back buffer at the canvas's place, with its unchanged leading elements (the
/// background, panels, a board that holds still) taken from a cached render target, so a frame pays only
/// for what follows the first element that moved. The cache is drawn exactly as the canvas would be, so the
/// picture is the same pixel for pixel; <see cref="StaticLayerRule"/> decides how much it holds.
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _copier;
    private readonly Texture2D _blank;
    private RenderTarget2D? _cache;
    private int _cached;
    private int _previousLead;
    private int _framesWithout;

    /// <param name="whitePixel">A 1 x 1 white texture, which fills the canvas black under a scene drawn without the cache.</param>
    public StaticLayer(GraphicsDevice device, Texture2D whitePixel)
    {
        _device = device;
        _copier = new SpriteBatch(device);
        _blank = whitePixel;
    }

    /// <param name="area">The canvas's place on the back buffer, which must be the device's target.</param>
    /// <param name="unchangedLead">Leading elements unchanged since the last drawn frame (0 draws everything afresh).</param>
    public void Draw(Rectangle area, float scale, CanvasBatch batch, SceneRenderer renderer, GameEngine engine, int unchangedLead)
    {
        var wanted = StaticLayerRule.Decide(_cached, unchangedLead, _previousLead);
        _previousLead = unchangedLead;
        if (wanted != _cached && wanted > 0)
        {
            var cache = Fit(area.Size);
            _device.SetRenderTarget(cache);
            _device.Clear(Color.Black);
            batch.Begin(cache, scale);
            renderer.Draw(engine, batch, 0, wanted);
            batch.End();
            _device.SetRenderTarget(null);
        }

        _cached = wanted;
        _framesWithout = _cached == 0 ? _framesWithout + 1 : 0;
        if (_framesWithout > StaticLayerRule.RELEASE_AFTER_FRAMES && _cache is not null)
        {
            _cache.Dispose();
            _cache = null;
        }

        // Not a clear: how a clear treats the viewport differs between versions of the GL back end.
        _device.Viewport = new Viewport(area);
        _copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        if (_cached == 0)
        {
            _copier.Draw(_blank, new Rectangle(Point.Zero, area.Size), Color.Black);
        }
        else
        {
            _copier.Draw(_cache!, Vector2.Zero, Color.White);
        }

        _copier.End();
        batch.Begin(null, area, scale);
        renderer.Draw(engine, batch, _cached);
        batch.End();
        _device.Viewport = new Viewport(_device.PresentationParameters.Bounds);
    }

    public void Dispose()
    {
        _copier.Dispose();
        _cache?.Dispose();
    }

    private RenderTarget2D Fit(Point size)
    {
        if (_cache is null || _cache.Width != size.X || _cache.Height != size.Y)
        {
            _cache?.Dispose();
            _cache = new RenderTarget2D(_device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None);
        }

        return _cache;
    }
}
