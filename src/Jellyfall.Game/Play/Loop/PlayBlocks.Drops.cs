using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Jelly;
using Jellyfall.Play.JellyQueue;
using Jellyfall.Rules;

namespace Jellyfall.Play.Loop;

/// <summary>The loop's new jellies: a record made a jelly on the field, the events it carries, and endless batches.</summary>
public sealed partial class PlayBlocks
{
    void IJellyDrops.Drop(Block record)
    {
        var spawns = blockLocations;
        // The tutorial's jellies always appear at the same places: by the number of records left.
        var spawn = LevelChoice.IsTutorial()
            ? spawns[Field.RecordsLeft]
            : spawns[Random.Range(0, spawns.Length)];
        var created = Engine.Instantiate(jellyTemplate, Object, spawn.WorldPosition);
        var jelly = created.RequireComponent<BlockObject>();
        var face = created.Find(BlockObject.IMAGE)
            ?? throw new InvalidOperationException($"The jelly template has no child \"{BlockObject.IMAGE}\".");
        face.RequireComponent<Picture>().Sprite = record.imageSprite;
        jelly.blockObjectStructure = Field.blockObjectStructure;
        jelly.block = record;
        CheckEvent(jelly);
        jelly.playBlocks = this;
        created.SetActive(true);
        Field.AddWaiting(jelly);
        NextPlayQueue();
    }

    void IJellyDrops.Refill(bool faster)
    {
        if (faster)
        {
            SetAppendBlockSpeedByPercent(UnlimitedPace.UNLIMITED_GROWTH);
        }

        playBlockHandler.EnqueuePlayBlock();
    }

    /// <summary>Queues one random swap of two slots.</summary>
    public void EventChangeBlock() => _queueSwaps(1);

    /// <summary>Queues two random swaps of four different slots; the count is not used.</summary>
    public void EventChangeBlock(int count) => _queueSwaps(2);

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
                Field.Stop();
                tutorial.Next();
            }
        }
    }

    private void _queueSwaps(int count)
    {
        foreach (var (source, destination) in RandomSwaps.Draw(Random, count))
        {
            touchZone.EventChangeBlock(source, destination);
        }
    }
}
