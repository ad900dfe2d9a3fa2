/*
 * Builds a triangle fan on the CPU and draws it straight to the graphics device, with the sprite
 * batch suspended meanwhile. Draw walks the rectangle's edge with EdgePoint, and Add turns each
 * point into a vertex with its texture position. The vertex array is shared by all draws of an
 * instance, so each call overwrites the last one's triangles.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using Vector3 = Microsoft.Xna.Framework.Vector3;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Draws the part of a picture that a clockwise sweep from twelve o'clock covers, as a fan of triangles
/// from the centre to points on the rectangle's edge (one per few degrees, close enough to look exact).
/// </summary>
internal sealed class RadialFill : IDisposable
{
    /// <summary>
    /// A full turn in 72 steps makes each triangle span 5 degrees.
    /// </summary>
    private const int SEGMENTS = 72;

    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[SEGMENTS * 3];

    public RadialFill(GraphicsDevice device) =>
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };

    public void Draw(CanvasBatch batch, Texture2D texture, CanvasRect destination, Rectangle source, Color color, float amount)
    {
        // Rounded up so a partial last step is drawn too: 0.3 gives 21.6, so 22 steps. The amount
        // must not exceed 1, or the vertices would overrun their array.
        var steps = (int)MathF.Ceiling(amount * SEGMENTS);
        if (steps <= 0)
        {
            return;
        }

        var centre = new Vector2(destination.X + destination.Width / 2, destination.Y + destination.Height / 2);
        var count = 0;
        var previous = EdgePoint(destination, 0f);
        for (var i = 1; i <= steps; i++)
        {
            // The cap ends the last triangle at the exact amount: for 0.3, step 22 stops at 108
            // degrees, not 110.
            var next = EdgePoint(destination, MathF.Min(i / (float)SEGMENTS, amount) * MathF.Tau);
            Add(ref count, centre, destination, source, texture, color);
            Add(ref count, previous, destination, source, texture, color);
            Add(ref count, next, destination, source, texture, color);
            previous = next;
        }

        // Device state is set only after the batch is suspended, and the batch resumes once the
        // triangles are out, which keeps the drawing order.
        batch.Suspend();
        var device = batch.Device;
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Projection = batch.Projection;
        _effect.Texture = texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, count / 3);
        }

        batch.Resume();
    }

    public void Dispose() => _effect.Dispose();

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(CanvasRect r, float angle)
    {
        // Y grows downwards, hence the minus: angle 0 points up and a quarter turn points right.
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var halfW = r.Width / 2;
        var halfH = r.Height / 2;
        // The side met first ends the ray. On a 40 by 20 rectangle at 45 degrees the reaches are
        // about 28.3 and 14.1, so it leaves through the top. A direction almost parallel to a side
        // never meets it.
        var reach = MathF.Min(
            MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : halfW / MathF.Abs(direction.X),
            MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : halfH / MathF.Abs(direction.Y));
        return new Vector2(r.X + halfW, r.Y + halfH) + direction * reach;
    }

    private void Add(ref int count, Vector2 point, CanvasRect r, Rectangle source, Texture2D texture, Color color)
    {
        // The point's share of the rectangle is carried over to the source, then divided by the
        // texture's size, so a sprite within a larger texture samples only its own part.
        var u = (source.X + (point.X - r.X) / r.Width * source.Width) / texture.Width;
        var v = (source.Y + (point.Y - r.Y) / r.Height * source.Height) / texture.Height;
        _vertices[count++] = new VertexPositionColorTexture(new Vector3(point, 0), color, new Vector2(u, v));
    }
}
