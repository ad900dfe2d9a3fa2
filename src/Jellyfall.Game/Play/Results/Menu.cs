using System.Globalization;
using Jellyfall.Core;

namespace Jellyfall.Play.Results;

/// <summary>
/// The hearts display: the hearts the level's tally has left and its progress bar, or the caught count in
/// Unlimited play. The tally does the counting and ends the level; this only reads it and follows its reports.
/// </summary>
public sealed class Menu : Component
{
    public const string UNLIMIT_TEXT = "Text";

    public SceneObject unlimitStageView = null!;
    public SceneObject levelView = null!;

    /// <summary>Heart icons, each with a <see cref="Heart"/>; at least as many as the largest heart count.</summary>
    public SceneObject[] hearts = null!;

    /// <summary>Fill 1: no jelly done yet; 0: all done.</summary>
    public Picture progressFrontBar = null!;

    /// <summary>The loop's tally (scene reference).</summary>
    public LevelTally tally = null!;

    // Full heart icons on screen; each heart the tally loses since is popped once.
    private int _shownHearts;

    /// <summary>Shows the level's views, a full progress bar and the hearts the tally starts the level with.</summary>
    public void Initialize()
    {
        var unlimited = LevelChoice.IsUnlimited();
        if (unlimited)
        {
            _unlimitText().Value = "0";
        }

        unlimitStageView.SetActive(unlimited);
        levelView.SetActive(!unlimited);
        _shownHearts = tally.Hearts;
        progressFrontBar.FillAmount = 1f;
        for (var i = 0; i < hearts.Length; i++)
        {
            var full = i < _shownHearts;
            hearts[i].SetActive(full);
            if (full)
            {
                _heart(i).init();
            }
        }
    }

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public int GetHeartCount() => tally.Hearts;

    public void SetProgressBar(float f) => progressFrontBar.FillAmount = Math.Clamp(f, 0f, 1f);

    public void SetUnlimitJellyCatchCount(int num)
    {
        if (unlimitStageView.ActiveSelf)
        {
            _unlimitText().Value = num.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStarted()
    {
        tally.Applied += _onApplied;
        Initialize();
    }

    // One more try fills the first heart again; any other report may have cost hearts.
    private void _onApplied(JellyOutcome outcome)
    {
        if (outcome == JellyOutcome.OneMoreTry)
        {
            _shownHearts = tally.Hearts;
            _heart(0).init();
            return;
        }

        while (_shownHearts > tally.Hearts)
        {
            _shownHearts -= 1;
            _heart(_shownHearts).LostHeart();
        }
    }

    private Heart _heart(int i) => hearts[i].RequireComponent<Heart>();

    private Text _unlimitText() =>
        unlimitStageView.Find(UNLIMIT_TEXT)?.RequireComponent<Text>()
        ?? throw new InvalidOperationException($"'{unlimitStageView.Path}' has no child \"{UNLIMIT_TEXT}\".");
}
