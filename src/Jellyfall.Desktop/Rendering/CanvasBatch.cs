using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// A sprite batch that takes canvas units: everything is scaled into the render target by one matrix. It
/// keeps a stack of clip rectangles (scroll views) and can step aside for raw triangles (radial fills).
/// </summary>
internal sealed class CanvasBatch : IDisposable
{
    private static readonly RasterizerState Clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private static readonly RasterizerState Unclipped = new() { CullMode = CullMode.None };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly List<Rectangle> _clips = new();
    private Matrix _transform;
    private Point _targetSize;

    public CanvasBatch(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
    }

    /// <summary>Render-target pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    public GraphicsDevice Device => _device;

    public SpriteBatch Sprites => _batch;

    /// <summary>Canvas to pixels, then pixels to clip space: what raw triangles are drawn with.</summary>
    public Matrix Projection => _transform * Matrix.CreateOrthographicOffCenter(0, _targetSize.X, _targetSize.Y, 0, 0, 1);

    public void Begin(int targetWidth, int targetHeight, float scale)
    {
        Scale = scale;
        _targetSize = new Point(targetWidth, targetHeight);
        _transform = Matrix.CreateScale(scale, scale, 1);
        _clips.Clear();
        Start();
    }

    public void End() => _batch.End();

    /// <summary>Stretches a texture region over a canvas rectangle.</summary>
    public void Draw(Texture2D texture, CanvasRect destination, Rectangle source, Color color)
    {
        if (source.Width <= 0 || source.Height <= 0 || destination.Width <= 0 || destination.Height <= 0)
        {
            return;
        }

        var scale = new Vector2(destination.Width / source.Width, destination.Height / source.Height);
        _batch.Draw(texture, new Vector2(destination.X, destination.Y), source, color, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
    }

    /// <summary>Draws only inside <paramref name="area"/> (and any clip already in force) until <see cref="PopClip"/>.</summary>
    public void PushClip(CanvasRect area)
    {
        var pixels = new Rectangle(
            (int)MathF.Floor(area.X * Scale),
            (int)MathF.Floor(area.Y * Scale),
            (int)MathF.Ceiling(area.Width * Scale),
            (int)MathF.Ceiling(area.Height * Scale));
        var outer = _clips.Count > 0 ? _clips[^1] : new Rectangle(Point.Zero, _targetSize);
        _batch.End();
        _clips.Add(Rectangle.Intersect(outer, pixels));
        Start();
    }

    public void PopClip()
    {
        _batch.End();
        _clips.RemoveAt(_clips.Count - 1);
        Start();
    }

    /// <summary>Ends the batch so raw primitives can be drawn with the same clip; <see cref="Resume"/> goes on.</summary>
    public void Suspend() => _batch.End();

    public void Resume() => Start();

    public void Dispose() => _batch.Dispose();

    private void Start()
    {
        var clipped = _clips.Count > 0;
        if (clipped)
        {
            _device.ScissorRectangle = _clips[^1];
        }

        _batch.Begin(
            SpriteSortMode.Deferred,
            BlendState.AlphaBlend,
            SamplerState.LinearClamp,
            DepthStencilState.None,
            clipped ? Clipping : Unclipped,
            null,
            _transform);
    }
}
