namespace Jellyfall.Menus.Records;

/// <summary>Where each score goes in a plot of a given size, centred on the plot: the first run at the left edge, the last at the right, score 0 at the bottom and the best at the top.</summary>
public static class PlotPoints
{
    public static IReadOnlyList<Vector2> Place(IReadOnlyList<(DateTime PlayedAt, int Score)> scores, Vector2 size)
    {
        if (scores.Count == 0)
        {
            return [];
        }

        var first = scores[0].PlayedAt.Ticks;
        var span = Math.Max(1, scores[^1].PlayedAt.Ticks - first);
        var top = Math.Max(1, scores.Max(s => s.Score));
        return scores.Select(s => new Vector2(
            scores.Count == 1 ? 0 : ((float)((s.PlayedAt.Ticks - first) / (double)span) - 0.5f) * size.X,
            (0.5f - ((float)s.Score / top)) * size.Y)).ToList();
    }
}
