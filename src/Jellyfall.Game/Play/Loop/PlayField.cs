using System.Diagnostics.CodeAnalysis;
using Jellyfall.Play.Jelly;
using Jellyfall.Play.JellyQueue;

namespace Jellyfall.Play.Loop;

/// <summary>
/// The field of one level, and its one owner: the records still to drop, the jellies waiting in their
/// bubbles, the target, the shared fall state, the interval between jellies and the shot gate. Its changes
/// are internal and made by the loop alone (a test checks the callers); the spawner sees it as an
/// <see cref="ISpawnField"/>, the tutorial, the items and the answer boxes as an <see cref="IFieldTarget"/>.
/// </summary>
public sealed class PlayField : IFieldTarget, ISpawnField
{
    private readonly Queue<BlockObject> _waiting = new();
    private Queue<Block> _drops = new();

    /// <summary>The level's jellies still to drop, in dropping order; the jelly queue that <see cref="PlayBlockHandler"/> fills.</summary>
    public IReadOnlyCollection<Block> determinBlockQueue => _drops;

    /// <summary>Jellies on the field still in their bubbles, oldest (lowest) first.</summary>
    public IReadOnlyCollection<BlockObject> playQueue => _waiting;

    /// <summary>The current target jelly.</summary>
    public BlockObject? lastBlockObject { get; private set; }

    /// <summary>The fall state every jelly of this run shares.</summary>
    public BlockObjectStructure blockObjectStructure { get; private set; } = new();

    /// <summary>Seconds between two jellies.</summary>
    public float createTerm { get; internal set; } = 1f;

    /// <summary>No shot is in flight and no guide holds the touches: a touched box may fire.</summary>
    public bool enableTouchBlock { get; private set; } = true;

    /// <summary>No jelly of the field moves.</summary>
    public bool isStop => blockObjectStructure.isStop;

    public int RecordsLeft => _drops.Count;

    /// <summary>A new run: nothing waiting, no target, a fresh fall state, touches free.</summary>
    internal void Reset()
    {
        _waiting.Clear();
        lastBlockObject = null;
        blockObjectStructure = new BlockObjectStructure();
        enableTouchBlock = true;
    }

    internal void UseDropQueue(Queue<Block> queue) => _drops = queue;

    /// <summary>Play starts: nothing waits yet; jellies come every <paramref name="term"/> seconds and fall at <paramref name="speed"/>.</summary>
    internal void Begin(float term, float speed)
    {
        _waiting.Clear();
        createTerm = term;
        blockObjectStructure.speed = speed;
    }

    /// <summary>Fall speed times p, interval times (2 - p).</summary>
    internal void ScaleSpeed(float p)
    {
        blockObjectStructure.speed *= p;
        createTerm *= 2f - p;
    }

    internal void Stop() => blockObjectStructure.isStop = true;

    internal void Go() => blockObjectStructure.isStop = false;

    /// <summary>Takes the one shot allowed in flight; false when touches cannot fire.</summary>
    internal bool TryFire()
    {
        if (!enableTouchBlock)
        {
            return false;
        }

        enableTouchBlock = false;
        return true;
    }

    internal void AllowShots() => enableTouchBlock = true;

    internal void HoldShots() => enableTouchBlock = false;

    internal void AddWaiting(BlockObject jelly) => _waiting.Enqueue(jelly);

    /// <summary>Makes the oldest waiting jelly the target when there is none.</summary>
    internal bool TryNextTarget([NotNullWhen(true)] out BlockObject? next)
    {
        next = null;
        if (lastBlockObject is not null || !_waiting.TryDequeue(out next))
        {
            return false;
        }

        lastBlockObject = next;
        return true;
    }

    internal void ClearTarget() => lastBlockObject = null;

    /// <summary>The target's record goes back to the end of the drop queue, and the jelly leaves the field.</summary>
    internal void RequeueTarget()
    {
        if (lastBlockObject is null)
        {
            return;
        }

        _drops.Enqueue(lastBlockObject.block);
        lastBlockObject.Object.Destroy();
        lastBlockObject = null;
    }

    /// <summary>The waiting jellies' records go back to the drop queue in order, and the jellies leave the field.</summary>
    internal void RequeueWaiting()
    {
        while (_waiting.TryDequeue(out var waiting))
        {
            _drops.Enqueue(waiting.block);
            waiting.Object.Destroy();
        }
    }

    bool ISpawnField.TryTakeNext([NotNullWhen(true)] out Block? record) => _drops.TryDequeue(out record);
}
