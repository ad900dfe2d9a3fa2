using Jellyfall.Core;

namespace Jellyfall.Menus.Carousel;

/// <summary>
/// The stage-kind carousel: a row of panels in a horizontal scroll view. When a drag ends and the row has
/// slowed down, it picks a whole panel by how far and which way the row was dragged, glides there at a fixed
/// speed and enlarges that panel's navigator mark. Panel k is centred when the row's x is -420 k.
/// </summary>
public sealed class MainZoneSelectTouchEvent : Component, IDragHandler
{
    public const float PANNEL_WIDTH = 400;
    public const float ITEMS_SPACING = 20;

    /// <summary>Above this row speed (units per second) the row is left to glide on by inertia.</summary>
    private const float SETTLE_SPEED = 1000;
    private const float GLIDE_SPEED = 2000;
    private const float BACKWARD_OFFSET = 80;
    private const float FORWARD_OFFSET = 320;
    private static readonly Vector2 MARK_SELECTED = new(1.5f, 1.5f);

    public ScrollView scrollRect = null!;
    public List<SceneObject> NavigatorList = [];
    public bool isEndDrag;

    private readonly float _itemWidth = PANNEL_WIDTH + ITEMS_SPACING;
    private int _itemSequence;
    private float _touchX;
    private float _xDirection = -1;
    private SceneObject _transform = null!;

    /// <summary>Raised with the panel index when the row starts gliding to a panel.</summary>
    public event Action<int>? PanelChosen;

    /// <summary>Index of the centred panel, from 0.</summary>
    public int CenteredPanel => _itemSequence;

    public static int PanelOf(string? kind) => kind switch
    {
        ContractsTables.STAGE_KIND_CHANGE => 1,
        ContractsTables.STAGE_KIND_BLIND1 => 2,
        ContractsTables.STAGE_KIND_BLIND2 => 3,
        ContractsTables.STAGE_KIND_MIXED => 4,
        _ => 0,
    };

    /// <summary>Centres the panel of the stage kind played last.</summary>
    public void _setCurrentSelectedStage()
    {
        _itemSequence = PanelOf(LevelChoice.Kind());
        SetRowX(-(_itemWidth * _itemSequence));
        SelectNavigator();
    }

    public void SelectNavigator()
    {
        for (var i = 0; i < NavigatorList.Count; i++)
        {
            NavigatorList[i].LocalScale = Vector2.One;
        }

        _setCenterStageSequence();
        NavigatorList[_itemSequence].LocalScale = MARK_SELECTED;
    }

    /// <summary>Picks the panel from the row's x: a forward drag needs 100 units, a backward one more than 80.</summary>
    public void _setCenterStageSequence()
    {
        var backward = _touchX < 0;
        _xDirection = backward ? 1 : -1;
        var offset = (int)(backward ? BACKWARD_OFFSET : FORWARD_OFFSET);
        _itemSequence = Math.Abs(((int)_transform.LocalPosition.X - offset) / (int)_itemWidth);
    }

    public bool _isOverPosition(float targetX, float direction)
    {
        var x = _transform.LocalPosition.X;
        return direction < 0 ? x <= targetX : x > targetX;
    }

    /// <summary>Glides one panel to the right (+1) or left (-1) at the same speed as after a drag; stays at the ends.</summary>
    public void MovePanel(int step)
    {
        var next = Math.Clamp(_itemSequence + Math.Sign(step), 0, NavigatorList.Count - 1);
        if (next == _itemSequence || isEndDrag)
        {
            return;
        }

        scrollRect.StopMovement();
        NavigatorList[_itemSequence].LocalScale = Vector2.One;
        _itemSequence = next;
        _xDirection = step > 0 ? -1 : 1;
        NavigatorList[_itemSequence].LocalScale = MARK_SELECTED;
        StartGlide();
    }

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        isEndDrag = false;
        _touchX = e.Position.X;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
    }

    void IDragHandler.OnEndDrag(PointerEvent e)
    {
        _touchX -= e.Position.X;
        isEndDrag = true;
    }

    protected override void OnCreated() => _transform = scrollRect.Content!;

    protected override void OnStarted() => _setCurrentSelectedStage();

    protected override void OnFrame()
    {
        if (!isEndDrag)
        {
            return;
        }

        SelectNavigator();
        if (MathF.Abs(scrollRect.Velocity.X) > SETTLE_SPEED)
        {
            return;
        }

        scrollRect.StopMovement();
        isEndDrag = false;
        StartGlide();
    }

    private void StartGlide()
    {
        // A glide still running from before would see isEndDrag false again and move the row twice as fast.
        StopAllSequences();
        StartSequence(ReplaceObjects());
        PanelChosen?.Invoke(_itemSequence);
    }

    private IEnumerator<Wait> ReplaceObjects()
    {
        var target = -(_itemWidth * _itemSequence);
        while (!isEndDrag)
        {
            if (_isOverPosition(target, _xDirection))
            {
                SetRowX(target);
                yield break;
            }

            SetRowX(_transform.LocalPosition.X + (GLIDE_SPEED * Clock.FrameDeltaTime * _xDirection));
            yield return Wait.NextFrame;
        }
    }

    private void SetRowX(float x) => _transform.LocalPosition = new Vector2(x, _transform.LocalPosition.Y);
}
