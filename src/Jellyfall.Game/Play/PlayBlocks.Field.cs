using System.Globalization;
using Jellyfall.Core;
using Jellyfall.Rules;

namespace Jellyfall.Play;

/// <summary>The loop's spawner, the events jellies carry, the random swaps, the results and clearing the field.</summary>
public sealed partial class PlayBlocks
{
    /// <summary>Queues one random swap of two slots, the smaller slot first.</summary>
    public void EventChangeBlock()
    {
        var r = _slotShuffle();
        _queueSwap(r[0], r[1]);
    }

    /// <summary>Queues two random swaps of four different slots; the count is not used.</summary>
    public void EventChangeBlock(int count)
    {
        var r = _slotShuffle();
        _queueSwap(r[0], r[1]);
        _queueSwap(r[2], r[3]);
    }

    /// <summary>Applies the event codes a new jelly carries, in list order.</summary>
    public void CheckEvent(BlockObject block)
    {
        var events = block.block?.gameRule?.eventList;
        if (events is null)
        {
            return;
        }

        foreach (var code in events)
        {
            if (code == GameRule.GAME_RULE_EVENT_CHANGE)
            {
                EventChangeBlock();
            }
            else if (code == GameRule.GAME_RULE_EVENT_TUTORIAL_JELLY_4 && tutorial is not null)
            {
                // Without a registered tutorial nobody would guide the player over a frozen field, so this jelly falls as any other.
                blockObjectStructure.isStop = true;
                tutorial.Next();
            }
        }
    }

    public void Success(int starCount)
    {
        successPopup.RequireComponent<PopupSuccess>().starCount = starCount;
        successPopup.SetActive(true);
    }

    /// <summary>The level is lost: the spawner stops, the field freezes and the fail or result popup opens.</summary>
    public void Fail()
    {
        StopSequence(_spawner);
        _spawner = null;
        lock (_lock)
        {
            FailGamePublisher?.Invoke();
            soundsController?.PlayGameResult(false);
            blockObjectStructure.isStop = true;
        }

        if (LevelChoice.IsUnlimited())
        {
            score.Value = Tally.Caught.ToString(CultureInfo.InvariantCulture);
            resultPopup.SetActive(true);
        }
        else
        {
            failPopup.SetActive(true);
        }
    }

    public void GameEnd(bool result, int starCount)
    {
        if (result)
        {
            Success(starCount);
        }
        else
        {
            Fail();
        }
    }

    public void StopBlockDrop() => blockObjectStructure.isStop = true;

    public void DestroyLastBlockObject()
    {
        lock (_lock)
        {
            lastBlockObject = null;
            Tally.Clear();
        }
    }

    /// <summary>Removes every jelly, then every shot, from the scene.</summary>
    public void DestroyInPlayQueueObjects()
    {
        _destroyTagged(BlockObject.TAG);
        _destroyTagged(Bomb.TAG);
    }

    /// <summary>The answer row finished a swap; the loop has nothing to do then.</summary>
    public void TouchEventEnd()
    {
    }

    protected override void OnStarted()
    {
        soundsController = GameController.GetInstance().GetSoundController();
        Initialization();
    }

    /// <summary>The spawner: one jelly at once, then one every <see cref="createTerm"/> seconds.</summary>
    private IEnumerator<Wait> CreateBlock()
    {
        _showRemaining();
        var growth = 0;
        while (true)
        {
            if (blockObjectStructure.isStop)
            {
                yield return Wait.ForSeconds(createTerm);
                continue;
            }

            if (!determinBlockQueue.TryDequeue(out var record))
            {
                yield break;
            }

            _dropJelly(record);
            if (determinBlockQueue.Count == 0)
            {
                if (!LevelChoice.IsUnlimited())
                {
                    yield break;
                }

                if (growth < UNLIMITED_GROWTH_LIMIT)
                {
                    SetAppendBlockSpeedByPercent(UNLIMITED_GROWTH);
                    growth += 1;
                }

                playBlockHandler.EnqueuePlayBlock();
            }

            yield return Wait.ForSeconds(createTerm);
        }
    }

    private void _dropJelly(Block record)
    {
        // The tutorial's jellies always appear at the same places: by the number of records left.
        var spawn = LevelChoice.IsTutorial()
            ? blockLocations[determinBlockQueue.Count]
            : blockLocations[Engine.Services.Random.Range(0, blockLocations.Length)];
        var created = Engine.Instantiate(jellyTemplate, Object, spawn.WorldPosition);
        var jelly = created.RequireComponent<BlockObject>();
        var face = created.Find(BlockObject.IMAGE)
            ?? throw new InvalidOperationException($"The jelly template has no child \"{BlockObject.IMAGE}\".");
        face.RequireComponent<Picture>().Sprite = record.imageSprite;
        jelly.blockObjectStructure = blockObjectStructure;
        jelly.block = record;
        CheckEvent(jelly);
        jelly.playBlocks = this;
        created.SetActive(true);
        playQueue.Enqueue(jelly);
        NextPlayQueue();
    }

    // The answer row expects the smaller slot first.
    private void _queueSwap(int a, int b) => touchZone.EventChangeBlock(Math.Min(a, b), Math.Max(a, b));

    private int[] _slotShuffle() => ArrayUtils.GetRendomList(Engine.Services.Random, [0, TouchZone.BOX_COUNT - 1], TouchZone.BOX_COUNT);

    private void _destroyTagged(string tag)
    {
        _tagged.Clear();
        Engine.FindAllWithTag(tag, _tagged);
        foreach (var found in _tagged)
        {
            found.Destroy();
        }

        _tagged.Clear();
    }
}
