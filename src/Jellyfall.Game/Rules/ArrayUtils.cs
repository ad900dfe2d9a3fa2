namespace Jellyfall.Rules;

/// <summary>The shuffles behind every random order of play and of the gift draw.</summary>
public static class ArrayUtils
{
    /// <summary>
    /// Shuffles in place: each position in turn is swapped with a drawn position in [0, length - 1).
    /// The draw never yields the last position, so a two-element list always comes back reversed.
    /// </summary>
    public static void Randomize(IRandomSource random, IList<int> pList)
    {
        for (var index = 0; index < pList.Count; index++)
        {
            var idx = random.Range(0, pList.Count - 1);
            (pList[idx], pList[index]) = (pList[index], pList[idx]);
        }
    }

    /// <returns>The values <paramref name="startNum"/> to <paramref name="startNum"/> + <paramref name="count"/> - 1, shuffled.</returns>
    public static int[] GetRendomList(IRandomSource random, int startNum, int count)
    {
        var values = Enumerable.Range(startNum, count).ToArray();
        Randomize(random, values);
        return values;
    }

    /// <returns>
    /// <paramref name="count"/> values counting up from range[0] and wrapping back after range[1]
    /// (both inclusive), shuffled; so each value appears as evenly often as the count allows.
    /// </returns>
    public static int[] GetRendomList(IRandomSource random, int[] range, int count)
    {
        var (first, last) = (range[0], range[1]);
        var values = new int[count];
        var value = first;
        for (var i = 0; i < count; i++)
        {
            values[i] = value;
            value = value == last ? first : value + 1;
        }

        Randomize(random, values);
        return values;
    }
}
