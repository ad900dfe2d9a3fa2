using Jellyfall.Platform;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Draws a live scene: roots in their sorted order, each tree depth first (an object, then its children
/// on top), skipping hidden objects and multiplying opacity down the tree. A scroll view clips its children
/// to its rectangle; a held button is drawn slightly darker. Allocates nothing per frame.
/// </summary>
internal sealed class SceneRenderer
{
    private const float HELD_SHADE = 0.8f;
    private const float DISABLED_OPACITY = 0.5f;

    private readonly PictureDrawer _pictures;
    private readonly TextDrawer _texts;
    private readonly EffectDrawer _effects;

    public SceneRenderer(PictureDrawer pictures, TextDrawer texts)
    {
        _pictures = pictures;
        _texts = texts;
        _effects = new EffectDrawer(pictures);
    }

    public void Draw(GameEngine engine, CanvasBatch batch)
    {
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            DrawTree(batch, roots[i], 1f, 1f);
        }
    }

    /// <summary>Draws one tree that is not part of a scene (the advert banner).</summary>
    public void Draw(SceneObject root, CanvasBatch batch) => DrawTree(batch, root, 1f, 1f);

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

        switch (target.GetComponent<Button>())
        {
            case { Interactable: false }:
                // A control that cannot be pressed now (an item used up, pause before play) is drawn faded.
                opacity *= DISABLED_OPACITY;
                break;
            case { IsHeld: true }:
                shade *= HELD_SHADE;
                break;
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
                    _effects.Draw(batch, burst, opacity, shade);
                    break;
                case LineRenderer line:
                    _effects.Draw(batch, line, opacity, shade);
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
}
