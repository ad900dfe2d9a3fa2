using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Goes through a live scene in drawing order: roots in their sorted order, each tree depth first (an object,
/// then its children on top), skipping hidden objects and multiplying opacity down the tree, and showing only
/// the components <see cref="DrawnKinds"/> draws. A control that
/// cannot be pressed is faded and a held one shaded. Allocates nothing.
/// </summary>
internal static class SceneWalker
{
    private const float HELD_SHADE = 0.8f;
    private const float DISABLED_OPACITY = 0.5f;

    public static void Walk(IReadOnlyList<SceneObject> roots, ISceneVisitor visitor)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            WalkTree(visitor, roots[i], 1f, 1f);
        }
    }

    private static void WalkTree(ISceneVisitor visitor, SceneObject target, float opacity, float shade)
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
            if (component.Enabled && DrawnKinds.TryFind(component, out var kind))
            {
                visitor.Visit(component, kind, opacity, shade);
                clip = component as ScrollView ?? clip;
            }
        }

        if (clip is not null)
        {
            visitor.BeginClip(clip);
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            WalkTree(visitor, children[i], opacity, shade);
        }

        if (clip is not null)
        {
            visitor.EndClip();
        }
    }
}
