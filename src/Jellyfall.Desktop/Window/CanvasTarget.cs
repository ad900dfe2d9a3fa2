using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// A render target as big as its letterboxed rectangle on screen (so nothing is drawn at one size and
/// stretched to another), recreated when that size changes.
/// </summary>
internal sealed class CanvasTarget : IDisposable
{
    private readonly GraphicsDevice _device;
    private RenderTarget2D? _target;

    public CanvasTarget(GraphicsDevice device) => _device = device;

    public RenderTarget2D Fit(Letterbox box)
    {
        if (_target is null || _target.Width != box.Width || _target.Height != box.Height)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(_device, box.Width, box.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }

        return _target;
    }

    /// <summary>Copies the target into the back buffer at its letterboxed place.</summary>
    public void Present(SpriteBatch batch, Letterbox box)
    {
        if (_target is null)
        {
            return;
        }

        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        batch.Draw(_target, new Vector2(box.X, box.Y), Color.White);
        batch.End();
    }

    public void Dispose() => _target?.Dispose();
}
