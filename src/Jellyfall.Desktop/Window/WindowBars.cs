using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Fills the back buffer around what a frame draws (the banner strip and the canvas) with the bar colour.
/// Cheaper than clearing the whole buffer first, which a software renderer pays for pixel by pixel although
/// the canvas covers them again.
/// </summary>
internal sealed class WindowBars : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _whitePixel;

    public WindowBars(GraphicsDevice device, Texture2D whitePixel)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _whitePixel = whitePixel;
    }

    /// <summary>Fills what lies outside <paramref name="drawn"/>; the back buffer must be the device's target.</summary>
    public void Fill(Rectangle drawn, Color colour)
    {
        var whole = _device.PresentationParameters.Bounds;
        drawn = Rectangle.Intersect(drawn, whole);
        if (drawn == whole)
        {
            return;
        }

        _device.Viewport = new Viewport(whole);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        Draw(new Rectangle(whole.X, whole.Y, whole.Width, drawn.Top - whole.Top), colour);
        Draw(new Rectangle(whole.X, drawn.Bottom, whole.Width, whole.Bottom - drawn.Bottom), colour);
        Draw(new Rectangle(whole.X, drawn.Top, drawn.Left - whole.Left, drawn.Height), colour);
        Draw(new Rectangle(drawn.Right, drawn.Top, whole.Right - drawn.Right, drawn.Height), colour);
        _batch.End();
    }

    public void Dispose() => _batch.Dispose();

    private void Draw(Rectangle bar, Color colour)
    {
        if (bar.Width > 0 && bar.Height > 0)
        {
            _batch.Draw(_whitePixel, bar, colour);
        }
    }
}
