using Jellyfall.Play.JellyQueue;

namespace Jellyfall.Play.AnswerRow;

/// <summary>
/// The row of five answer boxes. Box i shows face i of the answer set and keeps it, with its index and its
/// hidden or open state, while queued swaps move the boxes between the row's five slots.
/// </summary>
public sealed class TouchZone : Component
{
    public const string CLONE_PATH = "SelectedBox/Clone";
    public const int BOX_COUNT = 5;

    private const float RED_BLOCK_SECONDS = 3f;

    /// <summary>The answer boxes, each with a <see cref="BoxSelector"/>; box i holds face i.</summary>
    public SceneObject[] blockPannels = null!;

    /// <summary>The faces of the row's intro animation; their first child gets box i's face.</summary>
    public SceneObject[] animationBlocks = null!;

    /// <summary>Home position of each box (local layout position), captured when the row starts.</summary>
    public Vector2[] avaterBlocks = new Vector2[BOX_COUNT];

    /// <summary>While greater than 0, a timed reveal does not count down.</summary>
    public int eventNum = -1;

    private readonly int[] _blockIndex = [0, 1, 2, 3, 4];
    private readonly Queue<TouchZoneChangeEvent> _eventQueue = new();
    private Sequence? _swapSequence;
    private float _redBlockTime = -1f;
    private bool _redBlockTimeEnable;

    /// <summary>Raised after every finished swap.</summary>
    public event Action? RuleTouchZoneEventPublisher;

    /// <summary>Slot to box: entry s is the box now standing in slot s.</summary>
    internal int[] BlockIndex => _blockIndex;

    /// <summary>Every box home, slots 0..4, no queued swap, swap animation stopped, all boxes hidden.</summary>
    public void Initialization()
    {
        _eventQueue.Clear();
        StopSequence(_swapSequence);
        _swapSequence = null;
        RestoreDrawingOrder();
        for (var i = 0; i < BOX_COUNT; i++)
        {
            _blockIndex[i] = i;
            blockPannels[i].LocalPosition = avaterBlocks[i];
            SetBlockDisableWithSelectedBlock(i);
        }
    }

    /// <summary>Box i shows record i's face and fires record i's shot picture.</summary>
    public void SetTouchBlocks(Block[] blockList)
    {
        for (var i = 0; i < blockList.Length; i++)
        {
            var box = GetTouchBlock(i);
            box.jellyImage.Sprite = blockList[i].imageSprite;
            box.bomb = blockList[i].bombImateSprite;
            animationBlocks[i].Children[0].RequireComponent<Picture>().Sprite = blockList[i].imageSprite;
        }
    }

    public void SetBlockEnableWithSelectedBlock(int index)
    {
        blockPannels[index].SetActive(true);
        GetTouchBlock(index).BlindBox(false);
    }

    /// <summary>Every box shown and open, its face in sight: the row between two levels.</summary>
    public void OpenAllBoxes()
    {
        for (var i = 0; i < BOX_COUNT; i++)
        {
            SetBlockEnableWithSelectedBlock(i);
        }
    }

    public void SetBlockDisableWithSelectedBlock(int index) => blockPannels[index].SetActive(false);

    public void SetDisableSelectedBlock(int index) => GetTouchBlock(index).BlindBox(true);

    public void SetEnableSelectedBlock(int index) => GetTouchBlock(index).BlindBox(false);

    public BoxSelector GetTouchBlock(int index) => blockPannels[index].RequireComponent<BoxSelector>();

    /// <summary>
    /// The box a player sees at <paramref name="slot"/>'s place now: the one drawn nearest to it across the row.
    /// A swap exchanges its slots as it starts, so mid-swap the slot table names where a box is going, not where
    /// it stands.
    /// </summary>
    public BoxSelector BoxSeenAt(int slot)
    {
        // Box i's home is slot i's place: the row starts with every box home.
        var place = avaterBlocks[slot].X;
        var nearest = 0;
        for (var i = 1; i < BOX_COUNT; i++)
        {
            if (MathF.Abs(blockPannels[i].LocalPosition.X - place) < MathF.Abs(blockPannels[nearest].LocalPosition.X - place))
            {
                nearest = i;
            }
        }

        return GetTouchBlock(nearest);
    }

    /// <summary>Queues a swap of the boxes now standing in two slots.</summary>
    public void EventChangeBlock(int source, int destination) =>
        _eventQueue.Enqueue(new TouchZoneChangeEvent { srcIdx = source, destIdx = destination });

    /// <summary>Starts animating queued swaps, one after another, until the row is reset.</summary>
    public void TouchEventStart()
    {
        StopSequence(_swapSequence);
        _swapSequence = StartSequence(new BoxSwapAnimation(this).Run());
    }

    /// <summary>Shows (true) or hides (false) every box's face copy, which shows the face whatever the box's state.</summary>
    public void UseItemSkull(bool isInvoke)
    {
        for (var i = 0; i < BOX_COUNT; i++)
        {
            var clone = _part(i, CLONE_PATH);
            if (isInvoke)
            {
                clone.RequireComponent<Picture>().Sprite = GetTouchBlock(i).jellyImage.Sprite;
            }

            clone.SetActive(isInvoke);
        }
    }

    /// <summary>Opens every box for 3 s, then hides them all.</summary>
    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void ItemRedBlock()
    {
        _redBlockTime = RED_BLOCK_SECONDS;
        _redBlockTimeEnable = true;
        for (var i = 0; i < BOX_COUNT; i++)
        {
            SetEnableSelectedBlock(i);
        }
    }

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void ShowAllJellies()
    {
        for (var i = 0; i < BOX_COUNT; i++)
        {
            GetTouchBlock(i).ShowAllJelly();
        }
    }

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void SetBlockFill(float f)
    {
        for (var i = 0; i < BOX_COUNT; i++)
        {
            blockPannels[i].Children[0].RequireComponent<Picture>().FillAmount = f;
        }
    }

    internal bool TryTakeSwap(out TouchZoneChangeEvent swap) => _eventQueue.TryDequeue(out swap!);

    internal void RaiseSwapFinished() => RuleTouchZoneEventPublisher?.Invoke();

    /// <summary>Box 0 to 4 drawn in their own order again, after a swap drew its moving pair on top.</summary>
    internal void RestoreDrawingOrder()
    {
        for (var i = 0; i < BOX_COUNT; i++)
        {
            blockPannels[i].SetSiblingIndex(i);
        }
    }

    protected override void OnStarted()
    {
        for (var i = 0; i < BOX_COUNT; i++)
        {
            avaterBlocks[i] = blockPannels[i].LocalPosition;
        }

        Initialization();
    }

    protected override void OnFrame()
    {
        if (!_redBlockTimeEnable || eventNum > 0)
        {
            return;
        }

        if (_redBlockTime < 0f)
        {
            _redBlockTimeEnable = false;
            for (var i = 0; i < BOX_COUNT; i++)
            {
                SetDisableSelectedBlock(i);
            }

            return;
        }

        _redBlockTime -= Clock.FrameDeltaTime;
    }

    private SceneObject _part(int box, string path) =>
        blockPannels[box].Find(path) ?? throw new InvalidOperationException($"'{blockPannels[box].Path}' has no \"{path}\".");
}
