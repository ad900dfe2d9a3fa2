using System.Numerics;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// The keyboard and pad focus: one control of the topmost layer (see <see cref="FocusCandidates"/>). The
/// first focus key shows it where it starts (the popup's main button, else the control nearest the middle);
/// later ones move it (<see cref="FocusMoves"/>). Once a focus key has been used on the layer, Enter and Space
/// tap it where a click would land, so whatever covers it takes the press; before that they keep their own
/// meaning (the popup's main button, pause), so a popup that opens under a ring is not pressed unseen. The mouse hides it until a focus key is used again. A popup
/// that opens takes the focus, and the scene gets its own focus back when the popup goes.
/// </summary>
internal sealed class FocusRouter
{
    private const float POINTER_STILL = 2f;

    private readonly FocusCandidates _candidates;
    private readonly PopupKeyRouter _popups;
    private readonly PointerRouter _pointer;
    private SceneObject? _focused;
    private SceneObject? _sceneFocus;
    private PopupKeys? _layer;
    private bool _placed;
    private bool _scenePlaced;
    private Vector2 _lastAt = CoordinateSpace.CanvasSize / 2;
    private Vector2? _lastPointer;

    public FocusRouter(SceneGraph graph, PointerRouter pointer, PopupKeyRouter popups)
    {
        _candidates = new FocusCandidates(graph, pointer);
        _pointer = pointer;
        _popups = popups;
    }

    /// <summary>The ring the focus shows through, if the game made one.</summary>
    public FocusRing? Ring { get; set; }

    /// <summary>True from a focus key until the mouse is used.</summary>
    public bool InUse { get; private set; }

    /// <summary>The focused control while the focus is in use, else null.</summary>
    public SceneObject? Focused => InUse ? _focused : null;

    /// <summary>Whether the layer on top has controls to focus (false in a scene that plays on its own keys).</summary>
    public bool HasControls => Follow().Count > 0;

    /// <summary>Whether the focus took the key: moves, and Enter or Space while the focus shows.</summary>
    public bool Answer(GameKey key)
    {
        if (key is GameKey.Confirm or GameKey.Select)
        {
            Follow();
            if (!InUse || !_placed || _focused is null)
            {
                return false;
            }

            _pointer.Tap(_focused.LayoutPosition);
            return true;
        }

        if (key is < GameKey.FocusUp or > GameKey.FocusPrevious)
        {
            return false;
        }

        var candidates = Follow();
        if (candidates.Count == 0)
        {
            return false;
        }

        var focused = _focused!;
        _placed = true;
        var next = key switch
        {
            GameKey.FocusNext => FocusMoves.InReadingOrder(focused, +1, candidates),
            GameKey.FocusPrevious => FocusMoves.InReadingOrder(focused, -1, candidates),
            _ => FocusMoves.Nearest(focused.LayoutPosition, DirectionOf(key), candidates, focused),
        };
        if (next is null)
        {
            // At a row's end left and right are the menu's own (previous and next entry), even as the ring first shows.
            InUse = true;
            return key is not (GameKey.FocusLeft or GameKey.FocusRight);
        }

        // The first key only shows where the focus starts.
        if (InUse)
        {
            _focused = next;
            _lastAt = next.LayoutPosition;
        }

        InUse = true;
        return true;
    }

    /// <summary>A pointer event: a press, or a move that goes somewhere, hides the focus.</summary>
    public void PointerUsed(PointerAction action, Vector2 position)
    {
        var moved = _lastPointer is Vector2 last && Vector2.Distance(last, position) > POINTER_STILL;
        if (action == PointerAction.Down || moved)
        {
            InUse = false;
        }

        _lastPointer = position;
    }

    /// <summary>A new scene starts with no focus of its own.</summary>
    public void SceneLoaded()
    {
        _focused = null;
        _sceneFocus = null;
        _layer = null;
        _placed = false;
        _scenePlaced = false;
        _lastAt = CoordinateSpace.CanvasSize / 2;
    }

    /// <summary>At the end of a frame: follows what the frame changed and puts the ring over the focus.</summary>
    public void Refresh()
    {
        if (Ring is null)
        {
            return;
        }

        if (InUse)
        {
            Follow();
        }

        Ring.Show(Focused);
    }

    /// <summary>Brings the focus into the layer on top and onto one of its controls.</summary>
    private IReadOnlyList<SceneObject> Follow()
    {
        var top = _popups.Top();
        if (top != _layer)
        {
            if (_layer is null)
            {
                (_sceneFocus, _scenePlaced) = (_focused, _placed);
            }

            (_focused, _placed) = top is null ? (_sceneFocus, _scenePlaced) : (null, false);
            _layer = top;
        }

        var candidates = _candidates.Of(top?.Object);
        if (_focused is not null && !Contains(candidates, _focused))
        {
            // It went away (hidden, covered, slid off): the nearest control to where it was put.
            _focused = FocusMoves.NearestTo(_lastAt, candidates);
        }
        else if (_focused is null)
        {
            _focused = Array.Find(top?.Main ?? [], b => Contains(candidates, b))
                ?? FocusMoves.NearestTo(top?.Object.LayoutPosition ?? CoordinateSpace.CanvasSize / 2, candidates);
        }
        else
        {
            return candidates;
        }

        if (_focused is not null)
        {
            _lastAt = _focused.LayoutPosition;
        }

        return candidates;
    }

    private static bool Contains(IReadOnlyList<SceneObject> candidates, SceneObject target)
    {
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] == target)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 DirectionOf(GameKey key) => key switch
    {
        GameKey.FocusUp => new Vector2(0, -1),
        GameKey.FocusDown => new Vector2(0, 1),
        GameKey.FocusLeft => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };
}
