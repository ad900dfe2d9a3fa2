/*
 * Pins down the shuffle and the two list builders of ArrayUtils, including the exact range the
 * shuffle draws from. A scripted source gives known draws and records the bounds asked for, which
 * makes a shuffle traceable by hand. Seeded sources serve where the result must hold whatever is
 * drawn.
 */
using Jellyfall.Platform.Services;
using Jellyfall.Rules;

namespace Jellyfall.Tests.Rules;

public class ArrayUtilsTests
{
    [Fact]
    public void Each_position_is_swapped_with_a_draw_below_the_last_position()
    {
        // Position 0 swaps with 1 to give 20, 10, 30; position 1 with 0 gives 10, 20, 30; position
        // 2 with 1 gives 10, 30, 20.
        var random = new ScriptedRandom(1, 0, 1);
        int[] list = [10, 20, 30];

        ArrayUtils.Randomize(random, list);

        Assert.Equal([10, 30, 20], list);
        Assert.Equal([(0, 2), (0, 2), (0, 2)], random.Bounds);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_two_element_list_always_comes_back_reversed(int seed)
    {
        // With two elements the draw can only be 0: position 0 swaps with itself and position 1
        // with 0, which reverses the list under any seed.
        var random = new SeededRandom(seed);
        for (var run = 0; run < 20; run++)
        {
            int[] list = [4, 9];
            ArrayUtils.Randomize(random, list);
            Assert.Equal([9, 4], list);
        }
    }

    [Fact]
    public void Lists_of_one_or_no_element_are_unchanged()
    {
        int[] one = [7];
        int[] none = [];
        ArrayUtils.Randomize(new SeededRandom(1), one);
        ArrayUtils.Randomize(new SeededRandom(1), none);
        Assert.Equal([7], one);
        Assert.Empty(none);
    }

    [Theory]
    [InlineData(0, 4, 12, new[] { 3, 3, 2, 2, 2 })]
    [InlineData(0, 4, 7, new[] { 2, 2, 1, 1, 1 })]
    [InlineData(0, 5, 5, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(2, 3, 5, new[] { 0, 0, 3, 2, 0 })]
    public void Balanced_list_wraps_and_holds_each_value_as_evenly_as_possible(int start, int last, int count, int[] timesOfValues0To4)
    {
        // The values run from start to last and begin again until count is reached: 2 to 3 with
        // count 5 gives 2, 3, 2, 3, 2 before shuffling, so three 2s and two 3s.
        var values = ArrayUtils.GetRendomList(new SeededRandom(count), [start, last], count);

        Assert.Equal(count, values.Length);
        Assert.Equal(timesOfValues0To4, Enumerable.Range(0, 5).Select(v => values.Count(x => x == v)));
    }

    [Fact]
    public void Counted_list_is_a_shuffle_of_the_run_from_its_start()
    {
        // Here the arguments are a start and a count, so 3 and 4 give 3 to 6; sorting removes the
        // shuffle.
        var values = ArrayUtils.GetRendomList(new SeededRandom(5), 3, 4);
        Assert.Equal([3, 4, 5, 6], values.Order());
    }

    /// <summary>Answers draws from a script and records the bounds it was asked for.</summary>
    private sealed class ScriptedRandom(params int[] draws) : IRandomSource
    {
        private int _next;

        public List<(int Min, int Max)> Bounds { get; } = new();

        public int Range(int minInclusive, int maxExclusive)
        {
            Bounds.Add((minInclusive, maxExclusive));
            // A draw beyond the script throws, so a shuffle that draws too often fails its test.
            return draws[_next++];
        }

        public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException();
    }
}
