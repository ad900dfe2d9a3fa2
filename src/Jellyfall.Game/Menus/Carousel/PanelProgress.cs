using System.Globalization;
using Jellyfall.Core;

namespace Jellyfall.Menus.Carousel;

/// <summary>
/// A carousel panel's progress line: how many levels of its kind are open and the stars won in them, or, for
/// the endless kind, the best number of jellies caught.
/// </summary>
public sealed class PanelProgress : Component
{
    public string kind = "";
    public Text levelsText = null!;

    /// <summary>The stars won; none for Unlimited, whose levels win no stars.</summary>
    public Text? starsText;

    /// <summary>The levels caption with {0} for the open levels and {1} for all of them.</summary>
    public string levelsFormat = "{0}/{1}";

    /// <summary>The Unlimited caption with {0} for the best score.</summary>
    public string bestFormat = "{0}";

    public void Show(StageObject stages)
    {
        if (kind == ContractsTables.STAGE_KIND_UNLIMINT)
        {
            var best = GameController.GetInstance().resourceHandler.GetUnlimitHighScore();
            levelsText.Value = string.Format(CultureInfo.InvariantCulture, bestFormat, best);
            return;
        }

        var levels = stages.GetLevelList(kind) ?? throw new InvalidOperationException($"'{kind}' is not a stage kind.");
        var stars = 0;
        foreach (var won in levels)
        {
            stars += Math.Max(won, 0);
        }

        levelsText.Value = string.Format(CultureInfo.InvariantCulture, levelsFormat, stages.GetMaxLevel(kind), StageObject.LEVEL_COUNT);
        if (starsText is not null)
        {
            starsText.Value = stars.ToString(CultureInfo.InvariantCulture);
        }
    }
}
