namespace Jellyfall.Play.Flow;

/// <summary>The play scene's opening sequence: the answer boxes one by one, the countdown, then the first jelly.</summary>
public sealed partial class PlayZone
{
    public const string START_COUNT = "StartCount";

    private const float POLL_SECONDS = 0.1f;

    /// <summary>The opening sequence's reveal states of <see cref="blockSelectAnimator"/>, one per answer box, in box order.</summary>
    public static readonly IReadOnlyList<string> RevealStates = ["BlockSelectOne", "BlockSelectTwo", "BlockSelectThree", "BlockSelectFour", "BlockSelectFive"];

    /// <summary>Reveals the five answer boxes one by one, counts down, then drops jellies.</summary>
    private IEnumerator<Wait> StartBlockAnimationAndStart()
    {
        itemZone.SetBlinder(true);
        for (var box = 0; box < RevealStates.Count; box++)
        {
            if (box > 0)
            {
                touchZone.SetBlockEnableWithSelectedBlock(box - 1);
            }

            if (box == 2)
            {
                ChangeState(PlayState.Playing);
            }

            soundSource?.PlayDefindBlock();
            blockSelectAnimator.Rewind();
            blockSelectAnimator.Play(RevealStates[box]);
            while (blockSelectAnimator.NormalizedTime <= 1f)
            {
                yield return Wait.ForSeconds(POLL_SECONDS);
            }
        }

        touchZone.SetBlockEnableWithSelectedBlock(RevealStates.Count - 1);
        blockSelectAnimator.Rewind();
        startConterAnimator.Rewind();
        touchZone.TouchEventStart();
        startConterAnimator.Play(START_COUNT);
        while (startConterAnimator.NormalizedTime <= 1f)
        {
            yield return Wait.ForSeconds(POLL_SECONDS);
        }

        startConterAnimator.Rewind();
        blockHandler.StartPlay();
        itemZone.SetBlinder(false);
    }
}
