using Jellyfall.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// A render target kept from frame to frame, made again when the size it must have changes and let go once
/// <see cref="StaticLayerRule.RELEASE_AFTER_FRAMES"/> drawn frames in a row had no use for it.
/// </summary>
internal sealed class CachedTarget : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Color _clear;
    private RenderTarget2D? _target;
    private int _framesUnused;

    /// <param name="clear">What the target holds before anything is drawn into it.</param>
    public CachedTarget(GraphicsDevice device, Color clear)
    {
        _device = device;
        _clear = clear;
    }

    /// <summary>The target as last drawn; only while <see cref="IsHeld"/>.</summary>
    public Texture2D Texture => _target!;

    /// <summary>The target was drawn and not let go since.</summary>
    public bool IsHeld => _target is not null;

    /// <summary>Counts one drawn frame, which used the target or not.</summary>
    public void Frame(bool used)
    {
        _framesUnused = used ? 0 : _framesUnused + 1;
        if (_framesUnused > StaticLayerRule.RELEASE_AFTER_FRAMES && _target is not null)
        {
            _target.Dispose();
            _target = null;
        }
    }

    /// <summary>Binds the target, cleared, at <paramref name="size"/>.</summary>
    public RenderTarget2D BeginDrawing(Point size)
    {
        if (_target is null || _target.Width != size.X || _target.Height != size.Y)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(_device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None);
        }

        _device.SetRenderTarget(_target);
        _device.Clear(_clear);
        return _target;
    }

    /// <summary>Draws to the back buffer again.</summary>
    public void EndDrawing() => _device.SetRenderTarget(null);

    public void Dispose() => _target?.Dispose();
}
