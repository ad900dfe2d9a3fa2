using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Jelly;
using Jellyfall.Play.Results;
using Jellyfall.Rules;

namespace Jellyfall.Play.Loop;

/// <summary>The loop's shots and what comes of them: firing, catches, mistakes and falls, the next target and its covered boxes.</summary>
public sealed partial class PlayBlocks
{
    /// <summary>Fires a shot from a touched box at the current target; one shot in flight at a time.</summary>
    public void PlaySelectedBox(BoxSelector box)
    {
        lock (_lock)
        {
            if (!Field.TryFire())
            {
                return;
            }

            var shot = Engine.Instantiate(bombTemplate, Object);
            var mover = shot.RequireComponent<MoveToObject>();
            mover.targetObject = Field.lastBlockObject?.Object;
            mover.playBlocks = this;
            var bomb = shot.RequireComponent<Bomb>();
            bomb.index = box.index;
            shot.WorldPosition = cam.WorldPosition + box.Object.WorldPosition;
            bomb.image.Sprite = box.bomb;
            shot.SetActive(true);
        }
    }

    /// <summary>A shot was judged: caught (true) or a mistake (false).</summary>
    public void CatchJelly(bool isMached)
    {
        lock (_lock)
        {
            if (isMached)
            {
                soundsController?.PlaySelectBlock(true);
                Field.ClearTarget();
                Tally.Apply(JellyOutcome.Caught);
                menu.SetUnlimitJellyCatchCount(Tally.Caught);
                NextPlayQueue();
                ChangedJellyCount();
                return;
            }

            if (LevelChoice.IsTutorial())
            {
                return;
            }

            soundsController?.PlaySelectBlock(false);
            Tally.Apply(JellyOutcome.Missed);
            ChangedJellyCount();
        }
    }

    public void JellyArrivedFailZone()
    {
        lock (_lock)
        {
            soundsController?.PlaySelectBlock(false);
            Field.ClearTarget();
            Tally.Apply(JellyOutcome.FellThrough);
            NextPlayQueue();
            ChangedJellyCount();
        }
    }

    /// <summary>Makes the oldest waiting jelly the target when there is none; true when one was chosen.</summary>
    public bool NextPlayQueue()
    {
        lock (_lock)
        {
            if (!Field.TryNextTarget(out var next))
            {
                return false;
            }

            next.ReleaseBubble();
            BlindTouchZone();
            ChangedJellyPublisher?.Invoke();
            return true;
        }
    }

    /// <summary>Hides the target's box and one other random box (two from level 10 on); opens the rest.</summary>
    public void BlindTouchZone()
    {
        if (Field.lastBlockObject is not { } target)
        {
            return;
        }

        var order = ArrayUtils.GetRendomList(Random, 0, TouchZone.BOX_COUNT);
        var covered = CoverChoice.Covered(target.block.touchValue, order, CoverChoice.OthersAt(LevelChoice.Level()));
        for (var box = 0; box < covered.Length; box++)
        {
            if (covered[box])
            {
                touchZone.SetDisableSelectedBlock(box);
            }
            else
            {
                touchZone.SetEnableSelectedBlock(box);
            }
        }
    }

    /// <summary>Refreshes the remaining count and the progress bar; endless play shows its batch size throughout.</summary>
    public void ChangedJellyCount()
    {
        if (Tally.Endless)
        {
            return;
        }

        ShowRemaining();
        menu.SetProgressBar(Tally.Progress);
    }
}
