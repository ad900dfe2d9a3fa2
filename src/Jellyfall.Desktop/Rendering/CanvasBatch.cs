using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// A sprite batch that takes canvas units: everything is scaled by one matrix into an area of the target (a
/// render target, or the canvas's letterboxed place on the back buffer), held to it by the viewport. It
/// keeps a stack of clip rectangles (scroll views), can step aside for raw triangles (radial fills), can
/// draw part of the canvas into a layer of its own, and lays such a layer onto the canvas at one opacity.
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
    public void Begin(RenderTarget2D canvas, float scale) => Begin(canvas.Bounds, scale, Point.Zero);

    /// <summary>Draws into <paramref name="canvas"/>, the device's render target, touching only the pixels of <paramref name="clip"/>.</summary>
    public void Begin(RenderTarget2D canvas, float scale, Rectangle clip)
    {
        Begin(canvas.Bounds, scale, Point.Zero);
        PushPixels(clip);
    }

    /// <summary>Draws into the device's render target (the back buffer or another) at <paramref name="area"/>.</summary>
    /// <param name="area">Where the canvas goes on the target, in its pixels; nothing is drawn outside it.</param>
    public void Begin(Rectangle area, float scale) => Begin(area, scale, Point.Zero);

    /// <summary>
    /// Draws into the whole of <paramref name="layer"/>, the device's render target, the part of the canvas
    /// whose top left corner is the canvas pixel <paramref name="origin"/>.
    /// </summary>
    public void BeginLayer(RenderTarget2D layer, Point origin, float scale) => Begin(layer.Bounds, scale, origin);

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
        PushPixels(pixels);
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
    /// Lays a layer drawn ahead of the frame (see <see cref="TextLayers"/>) pixel for pixel onto the canvas at
    /// <paramref name="pixels"/>, at <paramref name="opacity"/>, within the clips in force.
    /// </summary>
    public void Lay(Texture2D layer, Rectangle pixels, float opacity)
    {
        _batch.End();
        Start(Matrix.Identity);
        // The layer holds premultiplied colour, so the opacity scales all four channels.
        _batch.Draw(layer, new Vector2(pixels.X, pixels.Y), new Rectangle(Point.Zero, pixels.Size), new Color(opacity, opacity, opacity, opacity));
        _batch.End();
        Start();
    }

    public void Dispose() => _batch.Dispose();

    private void PushPixels(Rectangle pixels)
    {
        var outer = _clips.Count > 0 ? _clips[^1] : new Rectangle(Point.Zero, _targetSize);
        _batch.End();
        _clips.Add(Rectangle.Intersect(outer, pixels));
        Start();
    }

    private void Begin(Rectangle area, float scale, Point origin)
    {
        Scale = scale;
        _area = area;
        _targetSize = area.Size;
        _transform = Matrix.CreateScale(scale, scale, 1) * Matrix.CreateTranslation(-origin.X, -origin.Y, 0);
        _clips.Clear();
        _device.Viewport = new Viewport(area);
        Start();
    }

    private void Start() => Start(_transform);

    private void Start(Matrix transform)
    {
        var clipped = _clips.Count > 0;
        if (clipped)
        {
            // Clips are kept in canvas pixels; the scissor takes the target's.
            var clip = _clips[^1];
            clip.Offset(_area.Location);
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
