using System.Globalization;
using Jellyfall.Core;

namespace Jellyfall.Play.Results;

/// <summary>
/// A result popup. On the Unlimited one (the one with a best-score text) showing it compares the run's
/// score with the stored best and stores a strictly higher score.
/// </summary>
public sealed class PopupFail : Component
{
    public const string NEW_HIGH_SCORE = "NewHighScoreIAction";

    /// <summary>The best score; present only on the Unlimited result popup.</summary>
    public Text? highScore;

    /// <summary>Jellies caught in the run, written by the loop before the popup is shown.</summary>
    public Text currentScore = null!;

    protected override void OnEnabled()
    {
        if (highScore is null)
        {
            return;
        }

        // The animator keeps its state while the popup is hidden: an earlier run's new best must not show again.
        var animator = Object.RequireComponent<Animator>();
        animator.Rewind();
        var resources = GameController.GetInstance().resourceHandler;
        var best = resources.GetUnlimitHighScore();
        var current = int.Parse(currentScore.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        if (best < current)
        {
            resources.SetUnlimitHighScore(current);
            highScore.Value = current.ToString(CultureInfo.InvariantCulture);
            animator.Play(NEW_HIGH_SCORE);
            return;
        }

        highScore.Value = best.ToString(CultureInfo.InvariantCulture);
    }
}
