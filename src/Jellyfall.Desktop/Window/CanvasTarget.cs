using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// The render target the canvas is drawn into, as big as the letterboxed rectangle on screen (so nothing is
/// drawn at one size and stretched to another), recreated when that size changes. Also saves it as a PNG.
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

    public void SavePng(string file)
    {
        var target = _target ?? throw new InvalidOperationException("Nothing has been drawn yet.");
        var folder = Path.GetDirectoryName(file);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(file);
        target.SaveAsPng(stream, target.Width, target.Height);
    }

    /// <summary>Copies the canvas into the back buffer at its letterboxed place.</summary>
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
