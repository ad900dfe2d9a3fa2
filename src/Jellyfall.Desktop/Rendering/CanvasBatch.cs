using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// A sprite batch that takes canvas units: everything is scaled by one matrix into an area of the target (a
/// render target, or the canvas's letterboxed place on the back buffer), held to it by the viewport. It
/// keeps a stack of clip rectangles (scroll views), can step aside for raw triangles (radial fills), and
/// can draw a group into a transparent layer that goes onto the canvas at one opacity.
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
    private Rectangle _area;
    private RenderTarget2D? _canvas;
    private RenderTarget2D? _layer;
    private bool _inLayer;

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

    /// <summary>Draws into the whole of <paramref name="canvas"/>, which must be the device's render target.</summary>
    public void Begin(RenderTarget2D canvas, float scale) => Begin(canvas, canvas.Bounds, scale);

    /// <param name="target">The device's render target: null for the back buffer.</param>
    /// <param name="area">Where the canvas goes on the target, in its pixels; nothing is drawn outside it.</param>
    public void Begin(RenderTarget2D? target, Rectangle area, float scale)
    {
        Scale = scale;
        _canvas = target;
        _area = area;
        _targetSize = area.Size;
        _transform = Matrix.CreateScale(scale, scale, 1);
        _clips.Clear();
        _inLayer = false;
        _device.Viewport = new Viewport(area);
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

    /// <summary>
    /// Draws what follows into a cleared transparent layer until <see cref="EndLayer"/>. Overlapping copies
    /// (a text's outline) then fade as one picture instead of showing through each other.
    /// </summary>
    public void BeginLayer()
    {
        _batch.End();
        if (_layer is null || _layer.Width != _targetSize.X || _layer.Height != _targetSize.Y)
        {
            _layer?.Dispose();
            _layer = new RenderTarget2D(_device, _targetSize.X, _targetSize.Y, false, SurfaceFormat.Color, DepthFormat.None);
        }

        _device.SetRenderTarget(_layer);
        _inLayer = true;
        _device.Clear(Color.Transparent);
        Start();
    }

    /// <summary>Lays the pixels of <paramref name="area"/> in the layer onto the canvas at <paramref name="opacity"/>.</summary>
    public void EndLayer(CanvasRect area, float opacity)
    {
        _batch.End();
        _device.SetRenderTarget(_canvas);
        _device.Viewport = new Viewport(_area);
        _inLayer = false;
        var pixels = Rectangle.Intersect(
            new Rectangle(
                (int)MathF.Floor(area.X * Scale) - 1,
                (int)MathF.Floor(area.Y * Scale) - 1,
                (int)MathF.Ceiling(area.Width * Scale) + 2,
                (int)MathF.Ceiling(area.Height * Scale) + 2),
            new Rectangle(Point.Zero, _targetSize));
        Start(Matrix.Identity);
        if (pixels.Width > 0 && pixels.Height > 0)
        {
            // The layer holds premultiplied colour, so the opacity scales all four channels.
            _batch.Draw(_layer!, new Vector2(pixels.X, pixels.Y), pixels, new Color(opacity, opacity, opacity, opacity));
        }

        _batch.End();
        Start();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _layer?.Dispose();
    }

    private void Start() => Start(_transform);

    private void Start(Matrix transform)
    {
        var clipped = _clips.Count > 0;
        if (clipped)
        {
            // Clips are kept in canvas pixels; the scissor takes the target's, and the layer is the canvas's size.
            var clip = _clips[^1];
            if (!_inLayer)
            {
                clip.Offset(_area.Location);
            }

            _device.ScissorRectangle = clip;
        }

        _batch.Begin(
            SpriteSortMode.Deferred,
            BlendState.AlphaBlend,
            SamplerState.LinearClamp,
            DepthStencilState.None,
            clipped ? Clipping : Unclipped,
            null,
            transform);
    }
}
