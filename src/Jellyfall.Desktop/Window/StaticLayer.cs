using Jellyfall.Desktop.Rendering;
using Jellyfall.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Draws the scene into the canvas with its unchanged leading elements (the background, panels, a board
/// that holds still) taken from a cached render target, so a frame pays only for what follows the first
/// element that moved. The cache is drawn exactly as the canvas would be, so the picture is the same
/// pixel for pixel; <see cref="StaticLayerRule"/> decides how much it holds.
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _copier;
    private RenderTarget2D? _cache;
    private int _cached;
    private int _previousLead;

    public StaticLayer(GraphicsDevice device)
    {
        _device = device;
        _copier = new SpriteBatch(device);
    }

    /// <param name="unchangedLead">Leading elements unchanged since the last drawn frame (0 draws everything afresh).</param>
    public void Draw(RenderTarget2D canvas, float scale, CanvasBatch batch, SceneRenderer renderer, GameEngine engine, int unchangedLead)
    {
        var wanted = StaticLayerRule.Decide(_cached, unchangedLead, _previousLead);
        _previousLead = unchangedLead;
        if (wanted != _cached && wanted > 0)
        {
            var cache = Fit(canvas);
            DrawLead(cache, scale, batch, renderer, engine, wanted);
        }

        _cached = wanted;
        if (_cached == 0)
        {
            DrawLead(canvas, scale, batch, renderer, engine, int.MaxValue);
            return;
        }

        _device.SetRenderTarget(canvas);
        _copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        _copier.Draw(_cache!, Vector2.Zero, Color.White);
        _copier.End();
        batch.Begin(canvas, scale);
        renderer.Draw(engine, batch, _cached);
        batch.End();
    }

    public void Dispose()
    {
        _copier.Dispose();
        _cache?.Dispose();
    }

    private void DrawLead(RenderTarget2D target, float scale, CanvasBatch batch, SceneRenderer renderer, GameEngine engine, int count)
    {
        _device.SetRenderTarget(target);
        _device.Clear(Color.Black);
        batch.Begin(target, scale);
        renderer.Draw(engine, batch, 0, count);
        batch.End();
    }

    private RenderTarget2D Fit(RenderTarget2D canvas)
    {
        if (_cache is null || _cache.Width != canvas.Width || _cache.Height != canvas.Height)
        {
            _cache?.Dispose();
            _cache = new RenderTarget2D(_device, canvas.Width, canvas.Height, false, SurfaceFormat.Color, DepthFormat.None);
        }

        return _cache;
    }
}
