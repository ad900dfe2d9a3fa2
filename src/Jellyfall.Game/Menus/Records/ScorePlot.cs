using System.Globalization;

namespace Jellyfall.Menus.Records;

/// <summary>
/// Unlimited's scores over time drawn with ordinary pictures: one dot per run at its date across and its
/// score up, on a thin stem from the time axis, and the axes' end labels.
/// </summary>
public sealed class ScorePlot
{
    public const float STEM_WIDTH = 4;

    public Picture[] dots = [];
    public Picture[] stems = [];
    public Vector2 size;
    public Text firstDay = null!;
    public Text lastDay = null!;
    public Text topScore = null!;

    public void Show(IReadOnlyList<(DateTime PlayedAt, int Score)> scores)
    {
        var shown = scores.TakeLast(dots.Length).ToList();
        var points = PlotPoints.Place(shown, size);
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i].Object.SetActive(i < points.Count);
            if (i < points.Count)
            {
                dots[i].Object.LocalPosition = points[i];
            }
        }

        for (var i = 0; i < stems.Length; i++)
        {
            stems[i].Object.SetActive(i < points.Count);
            if (i < points.Count)
            {
                // From the time axis up to the dot.
                var height = (size.Y / 2) - points[i].Y;
                stems[i].Object.LocalPosition = new Vector2(points[i].X, points[i].Y + (height / 2));
                stems[i].Size = new Vector2(STEM_WIDTH, Math.Max(1, height));
            }
        }

        firstDay.Value = shown.Count == 0 ? "" : shown[0].PlayedAt.ToLocalTime().ToString("M/d", CultureInfo.InvariantCulture);
        lastDay.Value = shown.Count == 0 ? "" : shown[^1].PlayedAt.ToLocalTime().ToString("M/d", CultureInfo.InvariantCulture);
        topScore.Value = shown.Count == 0 ? "" : shown.Max(s => s.Score).ToString(CultureInfo.InvariantCulture);
    }
}
