using System.Numerics;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Draws particle bursts (each particle a small sprite or square at its offset from the object, fading with
/// age) and lines (the white pixel rotated and stretched between the two points).
/// </summary>
internal sealed class EffectDrawer
{
    private readonly PictureDrawer _pictures;

    public EffectDrawer(PictureDrawer pictures) => _pictures = pictures;

    public void Draw(CanvasBatch batch, ParticleBurst burst, float opacity, float shade)
    {
        if (!burst.IsPlaying || burst.Lifetime <= 0)
        {
            return;
        }

        var origin = burst.Object.LayoutPosition;
        var half = burst.Size / 2;
        foreach (var particle in burst.Particles)
        {
            if (particle.Age >= burst.Lifetime)
            {
                continue;
            }

            var tint = Tint.Of(burst.Color, opacity * (1 - particle.Age / burst.Lifetime), shade);
            var image = _pictures.Image(burst.Sprite, ref tint, shade);
            var centre = origin + particle.Offset;
            batch.Draw(image.Texture, new CanvasRect(centre.X - half, centre.Y - half, burst.Size, burst.Size), image.Source, tint);
        }
    }

    /// <summary>Adds the squares of the burst's living particles to <paramref name="region"/>.</summary>
    public void AddBounds(PixelRegion region, ParticleBurst burst, float scale)
    {
        if (!burst.IsPlaying || burst.Lifetime <= 0)
        {
            return;
        }

        var origin = burst.Object.LayoutPosition;
        var half = burst.Size / 2;
        foreach (var particle in burst.Particles)
        {
            if (particle.Age < burst.Lifetime)
            {
                var centre = origin + particle.Offset;
                region.Add(new CanvasRect(centre.X - half, centre.Y - half, burst.Size, burst.Size), scale);
            }
        }
    }

    /// <summary>Adds the line's box, grown by its width on every side, to <paramref name="region"/>.</summary>
    public void AddBounds(PixelRegion region, LineRenderer line, float scale)
    {
        var start = LayoutPoint(line.Object, line.Start);
        var end = LayoutPoint(line.Object, line.End);
        var box = new CanvasRect(MathF.Min(start.X, end.X), MathF.Min(start.Y, end.Y), MathF.Abs(end.X - start.X), MathF.Abs(end.Y - start.Y));
        region.Add(box.Grown(line.Width), scale);
    }

    public void Draw(CanvasBatch batch, LineRenderer line, float opacity, float shade)
    {
        var start = LayoutPoint(line.Object, line.Start);
        var end = LayoutPoint(line.Object, line.End);
        var length = Vector2.Distance(start, end);
        if (length <= 0 || line.Width <= 0)
        {
            return;
        }

        var tint = Tint.Of(line.Color, opacity, shade);
        var image = _pictures.Image(null, ref tint, shade);
        var angle = MathF.Atan2(end.Y - start.Y, end.X - start.X);
        batch.Sprites.Draw(
            image.Texture,
            new XnaVector2(start.X, start.Y),
            image.Source,
            tint,
            angle,
            new XnaVector2(0, 0.5f),
            new XnaVector2(length, line.Width),
            SpriteEffects.None,
            0f);
    }

    /// <summary>A point given in the object's own units (world or layout) relative to it, on the canvas.</summary>
    private static Vector2 LayoutPoint(SceneObject owner, Vector2 local)
    {
        var scaled = local * owner.WorldScale;
        return owner.IsLayout
            ? owner.LayoutPosition + scaled
            : CoordinateSpace.WorldToLayout(owner.WorldPosition + scaled);
    }
}
