using Jellyfall.Core;
using Jellyfall.Play.Jelly;
using Jellyfall.Play.JellyQueue;

namespace Jellyfall.Play.Loop;

/// <summary>
/// The loop's spawner: drops one queued jelly at once, then one every <see cref="PlayBlocks.createTerm"/>
/// seconds, waits while the field is stopped, and in Unlimited play refills the queue and speeds up.
/// </summary>
internal sealed class JellySpawner
{
    private readonly PlayBlocks _loop;
    private readonly UnlimitedPace _pace = new();

    public JellySpawner(PlayBlocks loop) => _loop = loop;

    public IEnumerator<Wait> Run()
    {
        _loop.ShowRemaining();
        while (true)
        {
            if (_loop.blockObjectStructure.isStop)
            {
                yield return Wait.ForSeconds(_loop.createTerm);
                continue;
            }

            if (!_loop.determinBlockQueue.TryDequeue(out var record))
            {
                yield break;
            }

            _drop(record);
            if (_loop.determinBlockQueue.Count == 0)
            {
                if (!LevelChoice.IsUnlimited())
                {
                    yield break;
                }

                if (_pace.TryGrow())
                {
                    _loop.SetAppendBlockSpeedByPercent(UnlimitedPace.UNLIMITED_GROWTH);
                }

                _loop.playBlockHandler.EnqueuePlayBlock();
            }

            yield return Wait.ForSeconds(_loop.createTerm);
        }
    }

    private void _drop(Block record)
    {
        var engine = _loop.Engine;
        var spawns = _loop.blockLocations;
        // The tutorial's jellies always appear at the same places: by the number of records left.
        var spawn = LevelChoice.IsTutorial()
            ? spawns[_loop.determinBlockQueue.Count]
            : spawns[engine.Services.Random.Range(0, spawns.Length)];
        var created = engine.Instantiate(_loop.jellyTemplate, _loop.Object, spawn.WorldPosition);
        var jelly = created.RequireComponent<BlockObject>();
        var face = created.Find(BlockObject.IMAGE)
            ?? throw new InvalidOperationException($"The jelly template has no child \"{BlockObject.IMAGE}\".");
        face.RequireComponent<Picture>().Sprite = record.imageSprite;
        jelly.blockObjectStructure = _loop.blockObjectStructure;
        jelly.block = record;
        _loop.CheckEvent(jelly);
        jelly.playBlocks = _loop;
        created.SetActive(true);
        _loop.playQueue.Enqueue(jelly);
        _loop.NextPlayQueue();
    }
}
