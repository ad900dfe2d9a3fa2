using System.Globalization;
using Jellyfall.Core;
using Jellyfall.Play.Jelly;
using Jellyfall.Play.Results;
using Jellyfall.Services;

namespace Jellyfall.Play.Loop;

/// <summary>The loop's results, and clearing the field.</summary>
public sealed partial class PlayBlocks
{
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
            Field.Stop();
        }

        if (LevelChoice.IsUnlimited())
        {
            GooglePlayServiceManager.Instance.Achievement(ContractsTables.STAGE_KIND_UNLIMINT, Tally.Caught);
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
        _holdJelliesStill();
        if (result)
        {
            Success(starCount);
        }
        else
        {
            Fail();
        }
    }

    /// <summary>Stops every jelly of the field; the tutorial freezes it while it explains.</summary>
    public void StopBlockDrop() => Field.Stop();

    /// <summary>An item took the target away: no target, and one more jelly finished.</summary>
    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void DestroyLastBlockObject()
    {
        lock (_lock)
        {
            Field.ClearTarget();
            Tally.Apply(JellyOutcome.TakenByItem);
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
        // The loop starts before the hearts display, which shows these hearts when it starts.
        StartLevel();
    }

    // The jellies left behind a result popup stop wobbling, so a popup with nothing else moving draws no new
    // frames. A level that goes on drops them again as new jellies, which move.
    private void _holdJelliesStill()
    {
        _tagged.Clear();
        Engine.FindAllWithTag(BlockObject.TAG, _tagged);
        foreach (var found in _tagged)
        {
            found.GetComponent<BlockObject>()?.HoldStill();
        }

        _tagged.Clear();
    }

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
