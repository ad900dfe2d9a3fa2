using System.Numerics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// Where a focus move goes. An arrow goes to the nearest control in its direction, counting sideways distance
/// thrice so a control in line wins over a closer one off to the side. Left and right look only within 45
/// degrees of the row, so that at a row's end the key is the menu's own (a carousel turns); up and down fall back
/// to anything on a row above or below. Tab walks the controls in reading order, rows of <see cref="ROW_HEIGHT"/>, and wraps.
/// </summary>
internal static class FocusMoves
{
    public const float ROW_HEIGHT = 40f;

    private const float SIDEWAYS_WEIGHT = 3f;

    /// <summary>The control an arrow moves to from <paramref name="from"/>; null when none lies that way.</summary>
    public static SceneObject? Nearest(Vector2 from, Vector2 direction, IReadOnlyList<SceneObject> candidates, SceneObject? current)
    {
        var inCone = Best(from, direction, candidates, current, cone: true);
        return inCone ?? (direction.Y != 0 ? Best(from, direction, candidates, current, cone: false) : null);
    }

    /// <summary>The control <paramref name="step"/> places on from <paramref name="current"/> in reading order, wrapping.</summary>
    public static SceneObject? InReadingOrder(SceneObject? current, int step, IReadOnlyList<SceneObject> candidates)
    {
        if (candidates.Count == 0)
        {
            return null;
        }

        var ordered = candidates.OrderBy(static c => MathF.Round(c.LayoutPosition.Y / ROW_HEIGHT)).ThenBy(static c => c.LayoutPosition.X).ToList();
        var at = current is null ? -1 : ordered.IndexOf(current);
        if (at < 0)
        {
            return ordered[step > 0 ? 0 : ordered.Count - 1];
        }

        return ordered[((at + step) % ordered.Count + ordered.Count) % ordered.Count];
    }

    /// <summary>The control nearest a point, or null when there is none.</summary>
    public static SceneObject? NearestTo(Vector2 point, IReadOnlyList<SceneObject> candidates)
    {
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var distance = Vector2.DistanceSquared(candidates[i].LayoutPosition, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidates[i];
            }
        }

        return best;
    }

    private static SceneObject? Best(Vector2 from, Vector2 direction, IReadOnlyList<SceneObject> candidates, SceneObject? current, bool cone)
    {
        SceneObject? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate == current)
            {
                continue;
            }

            var offset = candidate.LayoutPosition - from;
            var ahead = Vector2.Dot(offset, direction);
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // Out of the cone, a control must at least lie on another row.
            if (ahead <= (cone ? 1f : ROW_HEIGHT) || (cone && sideways > ahead))
            {
                continue;
            }

            var score = ahead + SIDEWAYS_WEIGHT * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }
}
