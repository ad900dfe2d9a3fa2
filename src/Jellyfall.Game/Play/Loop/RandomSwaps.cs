using Jellyfall.Play.AnswerRow;
using Jellyfall.Rules;

namespace Jellyfall.Play.Loop;

/// <summary>Random swaps of the answer row's slots: pairs of different slots, the smaller slot first.</summary>
public static class RandomSwaps
{
    /// <summary><paramref name="count"/> swaps (one or two) of slots drawn from one shuffle, so no slot moves twice.</summary>
    public static IEnumerable<(int Source, int Destination)> Draw(IRandomSource random, int count)
    {
        var slots = ArrayUtils.GetRendomList(random, [0, TouchZone.BOX_COUNT - 1], TouchZone.BOX_COUNT);
        for (var i = 0; i < count; i++)
        {
            var (a, b) = (slots[2 * i], slots[(2 * i) + 1]);
            yield return (Math.Min(a, b), Math.Max(a, b));
        }
    }
}
