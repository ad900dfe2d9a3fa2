using Jellyfall.Platform;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Draws a live scene: roots in their sorted order, each tree depth first (an object, then its children
/// on top), skipping hidden objects and multiplying opacity down the tree. A scroll view clips its children
/// to its rectangle; a held button is drawn slightly darker. Allocates nothing per frame.
/// </summary>
internal sealed class SceneRenderer
{
    private const float HELD_SHADE = 0.8f;

    private readonly PictureDrawer _pictures;
    private readonly TextDrawer _texts;

    public SceneRenderer(PictureDrawer pictures, TextDrawer texts)
    {
        _pictures = pictures;
        _texts = texts;
    }

    public void Draw(GameEngine engine, CanvasBatch batch)
    {
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            DrawTree(batch, roots[i], 1f, 1f);
        }
    }

    private void DrawTree(CanvasBatch batch, SceneObject target, float opacity, float shade)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return;
        }

        opacity *= target.Opacity;
        if (opacity <= 0)
        {
            return;
        }

        if (target.GetComponent<Button>() is { IsHeld: true })
        {
            shade *= HELD_SHADE;
        }

        ScrollView? clip = null;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled)
            {
                continue;
            }

            switch (component)
            {
                case Picture picture:
                    _pictures.Draw(batch, picture, opacity, shade);
                    break;
                case Text text:
                    _texts.Draw(batch, text, opacity);
                    break;
                case ScrollView view:
                    DrawPlain(batch, CanvasRect.From(view.LayoutRect), view.Color, opacity, shade);
                    clip = view;
                    break;
                case ParticleBurst burst:
                    DrawParticles(batch, burst, opacity, shade);
                    break;
                case LineRenderer line:
                    DrawLine(batch, line, opacity, shade);
                    break;
            }
        }

        if (clip is not null)
        {
            batch.PushClip(CanvasRect.From(clip.LayoutRect));
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawTree(batch, children[i], opacity, shade);
        }

        if (clip is not null)
        {
            batch.PopClip();
        }
    }

    private void DrawPlain(CanvasBatch batch, CanvasRect rect, Color colour, float opacity, float shade)
    {
        var tint = Tint.Of(colour, opacity, shade);
        var image = _pictures.Image(null, ref tint, shade);
        batch.Draw(image.Texture, rect, image.Source, tint);
    }

    private void DrawParticles(CanvasBatch batch, ParticleBurst burst, float opacity, float shade)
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

    private void DrawLine(CanvasBatch batch, LineRenderer line, float opacity, float shade)
    {
        var start = LayoutPoint(line.Object, line.Start);
        var end = LayoutPoint(line.Object, line.End);
        var length = System.Numerics.Vector2.Distance(start, end);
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
            Microsoft.Xna.Framework.Graphics.SpriteEffects.None,
            0f);
    }

    /// <summary>A point given in the object's own units (world or layout) relative to it, on the canvas.</summary>
    private static System.Numerics.Vector2 LayoutPoint(SceneObject owner, System.Numerics.Vector2 local)
    {
        var scaled = local * owner.WorldScale;
        return owner.IsLayout
            ? owner.LayoutPosition + scaled
            : CoordinateSpace.WorldToLayout(owner.WorldPosition + scaled);
    }
}
