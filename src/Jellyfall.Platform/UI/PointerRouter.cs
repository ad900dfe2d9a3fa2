using System.Numerics;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// Routes pointer gestures to widgets. A press goes to the topmost shown raycast widget under the pointer
/// and from there to the nearest object (itself or a parent) with press handlers; a move of more than
/// <see cref="DRAG_THRESHOLD"/> turns the gesture into a drag of the nearest object with drag handlers and
/// cancels the press. A button's press actions run on release over the pressed object.
/// </summary>
internal sealed class PointerRouter
{
    public const float DRAG_THRESHOLD = 12f;

    private readonly SceneGraph _graph;
    private SceneObject? _pressed;
    private SceneObject? _dragTarget;
    private Vector2 _downAt;
    private Vector2 _last;
    private bool _dragging;

    public PointerRouter(SceneGraph graph) => _graph = graph;

    public void Handle(PointerAction action, Vector2 position)
    {
        switch (action)
        {
            case PointerAction.Down:
                Down(position);
                break;
            case PointerAction.Move:
                Move(position);
                break;
            case PointerAction.Up:
                Up(position);
                break;
            default:
                CancelGesture(position);
                break;
        }

        _last = position;
    }

    /// <summary>
    /// A press and release at one point, as a finger that touches and lifts at once: the pressed object hears
    /// down and up and its buttons fire. The gesture in progress, if any, is left as it is.
    /// </summary>
    public void Tap(Vector2 position)
    {
        var pressed = NearestWith<IPointerHandler>(HitTest(position));
        var e = new PointerEvent(position, Vector2.Zero);
        ForEach(pressed, e, static (IPointerHandler h, PointerEvent e) => h.OnPointerDown(e));
        ForEach(pressed, e, static (IPointerHandler h, PointerEvent e) => h.OnPointerUp(e));
        if (pressed is not null && IsWithin(HitTest(position), pressed))
        {
            ForEach(pressed, static (Button b) => b.Press());
        }
    }

    /// <summary>The topmost shown raycast widget's object under a canvas point, or null.</summary>
    public SceneObject? HitTest(Vector2 position)
    {
        SceneObject? hit = null;
        var roots = _graph.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            hit = HitTest(roots[i], position) ?? hit;
        }

        return hit;
    }

    private static SceneObject? HitTest(SceneObject target, Vector2 position)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return null;
        }

        SceneObject? hit = null;
        var widget = target.GetComponent<Widget>();
        if (widget is { RaycastTarget: true, IsActiveAndEnabled: true } && widget.Contains(position))
        {
            hit = target;
        }

        // Children are drawn after their parent, so a hit child lies on top.
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            hit = HitTest(children[i], position) ?? hit;
        }

        return hit;
    }

    private void Down(Vector2 position)
    {
        CancelGesture(position);
        var hit = HitTest(position);
        _downAt = position;
        _pressed = NearestWith<IPointerHandler>(hit);
        _dragTarget = NearestWith<IDragHandler>(hit);
        _dragging = false;
        ForEach(_pressed, new PointerEvent(position, Vector2.Zero), static (IPointerHandler h, PointerEvent e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        if (_dragTarget is null || _dragTarget.IsDestroyed)
        {
            return;
        }

        if (!_dragging && Vector2.Distance(position, _downAt) > DRAG_THRESHOLD)
        {
            _dragging = true;
            ForEach(_pressed, static (Button b) => b.CancelHold());
            ForEach(_dragTarget, new PointerEvent(_downAt, Vector2.Zero), static (IDragHandler h, PointerEvent e) => h.OnBeginDrag(e));
            _last = _downAt;
        }

        if (_dragging)
        {
            ForEach(_dragTarget, new PointerEvent(position, position - _last), static (IDragHandler h, PointerEvent e) => h.OnDrag(e));
        }
    }

    private void Up(Vector2 position)
    {
        Move(position);
        var e = new PointerEvent(position, Vector2.Zero);
        var pressed = _pressed;
        ForEach(pressed, e, static (IPointerHandler h, PointerEvent e) => h.OnPointerUp(e));
        if (_dragging)
        {
            ForEach(_dragTarget, e, static (IDragHandler h, PointerEvent e) => h.OnEndDrag(e));
        }
        else if (pressed is not null && IsWithin(HitTest(position), pressed))
        {
            ForEach(pressed, static (Button b) => b.Press());
        }

        _pressed = null;
        _dragTarget = null;
        _dragging = false;
    }

    /// <summary>Ends a gesture without a press: on a cancel, and when a new press comes while one is held (a lost release).</summary>
    private void CancelGesture(Vector2 position)
    {
        if (_pressed is null && _dragTarget is null)
        {
            return;
        }

        var e = new PointerEvent(position, Vector2.Zero);
        ForEach(_pressed, e, static (IPointerHandler h, PointerEvent e) => h.OnPointerUp(e));
        if (_dragging)
        {
            ForEach(_dragTarget, e, static (IDragHandler h, PointerEvent e) => h.OnEndDrag(e));
        }

        _pressed = null;
        _dragTarget = null;
        _dragging = false;
    }

    private static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        return false;
    }

    private static SceneObject? NearestWith<T>(SceneObject? hit)
        where T : class
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    private static void ForEach<T>(SceneObject? target, Action<T> action)
        where T : class =>
        ForEach(target, action, static (T handler, Action<T> act) => act(handler));

    /// <summary>Calls every enabled <typeparamref name="T"/> of the target with an argument; with a static lambda
    /// nothing is allocated per pointer event.</summary>
    private static void ForEach<T, TArg>(SceneObject? target, TArg arg, Action<T, TArg> action)
        where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                action(handler, arg);
            }
        }
    }
}
