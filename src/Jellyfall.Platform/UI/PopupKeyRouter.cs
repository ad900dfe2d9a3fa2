using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// Gives Enter and Escape to the topmost shown popup (<see cref="PopupKeys"/>), which taps its main button
/// or its way back through the pointer router, so a key reaches only what a click at that button would.
/// </summary>
internal sealed class PopupKeyRouter
{
    private readonly SceneGraph _graph;
    private readonly PointerRouter _pointer;

    public PopupKeyRouter(SceneGraph graph, PointerRouter pointer)
    {
        _graph = graph;
        _pointer = pointer;
    }

    /// <summary>The shown popup drawn last, or null when none is shown.</summary>
    public PopupKeys? Top()
    {
        PopupKeys? top = null;
        var roots = _graph.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            top = TopUnder(roots[i]) ?? top;
        }

        return top;
    }

    /// <summary>Whether the topmost popup took the key; false for other keys and when the key is the scene's.</summary>
    public bool Answer(GameKey key)
    {
        if (key is not (GameKey.Confirm or GameKey.Back) || Top() is not { } popup)
        {
            return false;
        }

        var target = Array.Find(key == GameKey.Confirm ? popup.Main : popup.Back, static b => b.ActiveInHierarchy && !b.IsDestroyed);
        if (target is not null)
        {
            _pointer.Tap(target.LayoutPosition);
            return true;
        }

        return !(key == GameKey.Back && popup.BackToScene);
    }

    private static PopupKeys? TopUnder(SceneObject target)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return null;
        }

        var top = target.GetComponent<PopupKeys>() is { IsActiveAndEnabled: true } own ? own : null;

        // Children are drawn after their parent, and later children after earlier ones.
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            top = TopUnder(children[i]) ?? top;
        }

        return top;
    }
}
