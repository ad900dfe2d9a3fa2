using System.Numerics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// The controls the focus can reach: shown, interactable buttons of the topmost layer (the topmost popup's tree
/// when a popup shows, else the whole scene) whose centre lies on the canvas and is not covered, so a tap there
/// reaches the button itself. A scene with a shown <see cref="FocusExempt"/> root has none of its own.
/// </summary>
internal sealed class FocusCandidates
{
    private readonly SceneGraph _graph;
    private readonly PointerRouter _pointer;
    private readonly List<SceneObject> _found = new();

    public FocusCandidates(SceneGraph graph, PointerRouter pointer)
    {
        _graph = graph;
        _pointer = pointer;
    }

    /// <summary>The candidates of <paramref name="layer"/> (a popup's object, or null for the scene), in draw order.</summary>
    public IReadOnlyList<SceneObject> Of(SceneObject? layer)
    {
        _found.Clear();
        if (layer is not null)
        {
            Collect(layer);
            return _found;
        }

        var roots = _graph.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy && roots[i].GetComponent<FocusExempt>() is { IsActiveAndEnabled: true })
            {
                return _found;
            }
        }

        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }

        return _found;
    }

    public bool Reaches(SceneObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy || target.GetComponent<Button>() is not { IsActiveAndEnabled: true, Interactable: true })
        {
            return false;
        }

        var centre = target.LayoutPosition;
        if (centre.X < 0 || centre.Y < 0 || centre.X > CoordinateSpace.CANVAS_WIDTH || centre.Y > CoordinateSpace.CANVAS_HEIGHT)
        {
            return false;
        }

        for (var o = _pointer.HitTest(centre); o is not null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        return false;
    }

    private void Collect(SceneObject target)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return;
        }

        if (target.GetComponent<Button>() is not null && Reaches(target))
        {
            _found.Add(target);
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
