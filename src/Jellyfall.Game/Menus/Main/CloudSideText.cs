using System.Globalization;
using System.Text;
using Jellyfall.Core;
using Jellyfall.Texts;

namespace Jellyfall.Menus.Main;

/// <summary>What the choice dialog says of one side beyond its summary: its stars, the levels won per stage kind and when it was saved.</summary>
public static class CloudSideText
{
    private const int LEVELS = 15;

    /// <summary>
    /// "Star : 1520", an empty line, "Won :", then the open kinds' won levels two to a line, and a line of the
    /// Unlimited best score when that kind is open; kinds are named in the device language.
    /// </summary>
    public static string Details(TouchData td, CloudDialogTexts texts, Labels labels)
    {
        var kinds = new List<string> { $"{labels.StageBasic} {Won(td.sk_basic)}" };
        foreach (var (levels, name) in new[] { (td.sk_change, labels.StageChange), (td.sk_blind, labels.StageBlind), (td.sk_mixed, labels.StageMixed) })
        {
            if (levels.Length > 0)
            {
                kinds.Add($"{name} {Won(levels)}");
            }
        }

        var text = new StringBuilder(texts.Star).Append(td.res_star).Append("\n\n").Append(texts.Won);
        for (var i = 0; i < kinds.Count; i += 2)
        {
            text.Append('\n').Append(string.Join(", ", kinds.Skip(i).Take(2)));
        }

        if (td.sk_unlimit.Length > 0)
        {
            text.Append('\n').Append($"{labels.StageUnlimited} {labels.Best} {td.sk_unlimit_s}");
        }

        return text.ToString();
    }

    /// <summary>"Saved : 2026-12-25 19:30" in this machine's time zone.</summary>
    public static string Saved(DateTimeOffset? at, CloudDialogTexts texts) =>
        at is { } time ? texts.Saved + time.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : texts.SavedUnknown;

    /// <summary>Levels of the list that hold at least one star; places past the last level are not levels.</summary>
    private static int Won(string levels) => levels.Take(LEVELS).Count(c => c is >= '1' and <= '3');
}
