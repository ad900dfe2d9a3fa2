namespace Jellyfall.Play.AnswerRow;

/// <summary>Which answer boxes are covered while a jelly is the target: its own box, and others drawn at random.</summary>
public static class CoverChoice
{
    public const int MORE_HIDDEN_FROM_LEVEL = 10;

    /// <summary>Other boxes covered besides the target's: one, two from level 10 on.</summary>
    public static int OthersAt(int level) => level < MORE_HIDDEN_FROM_LEVEL ? 1 : 2;

    /// <summary>
    /// The covered flag of each box: the target's box, and the first <paramref name="others"/> boxes of
    /// <paramref name="order"/> (a random order of all boxes) that are not the target's.
    /// </summary>
    public static bool[] Covered(int target, IReadOnlyList<int> order, int others)
    {
        var covered = new bool[order.Count];
        covered[target] = true;
        foreach (var box in order)
        {
            if (others == 0)
            {
                break;
            }

            if (box != target)
            {
                covered[box] = true;
                others -= 1;
            }
        }

        return covered;
    }
}
