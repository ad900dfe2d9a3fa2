using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.JellyQueue;
using Jellyfall.Play.Loop;
using Jellyfall.Rules;

namespace Jellyfall.Play.Items;

/// <summary>
/// The skull's auto-fire: while on, every 0.1 s it presses the box that catches the current target,
/// whenever no shot is in flight. Runs for the life of the scene, so its object must stay shown.
/// </summary>
public sealed class Tester : Component
{
    private const float POLL_SECONDS = 0.1f;

    /// <summary>The loop's field: its target, and whether a touch may fire.</summary>
    public IFieldTarget playblocks = null!;

    /// <summary>The five answer boxes; entry i is the box with index i.</summary>
    public BoxSelector[] boxSeletor = null!;

    public bool isTesting;

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void TesterCheck() => isTesting = !isTesting;

    private Sequence? _polling;

    /// <summary>
    /// Polls afresh from now: called as each run starts, so the auto-fire keeps time with the run and not with
    /// how long the scene waited before it (a replay starts the same run at another moment).
    /// </summary>
    public void Rewind()
    {
        StopSequence(_polling);
        _polling = StartSequence(_autoFire());
    }

    protected override void OnStarted() => _polling ??= StartSequence(_autoFire());

    private IEnumerator<Wait> _autoFire()
    {
        while (true)
        {
            var target = playblocks.lastBlockObject;
            if (isTesting && target is not null && playblocks.enableTouchBlock)
            {
                boxSeletor[_catchingBox(target.block)].BombToTarget();
            }

            yield return Wait.ForSeconds(POLL_SECONDS);
        }
    }

    /// <summary>The jelly's own box, or for a fool jelly the first hidden box that holds another face.</summary>
    private int _catchingBox(Block jelly)
    {
        if (jelly.gameRule?.characterFeauter != GameRule.JELLY_IDENTFY_FOOL)
        {
            return jelly.touchValue;
        }

        foreach (var box in boxSeletor)
        {
            if (box.index != jelly.touchValue && box.isTouchable)
            {
                return box.index;
            }
        }

        return jelly.touchValue;
    }
}
