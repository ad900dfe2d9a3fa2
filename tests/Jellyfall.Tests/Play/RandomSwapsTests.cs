/*
 * Draws one or two swaps from each of 50 seeds and checks their count, order and range over slots
 * 0 to 4.
 */
using Jellyfall.Play.Loop;
using Jellyfall.Platform.Services;

namespace Jellyfall.Tests.Play;

public class RandomSwapsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Swaps_move_different_slots_of_the_row_the_smaller_first(int count)
    {
        for (var seed = 1; seed <= 50; seed++)
        {
            var swaps = RandomSwaps.Draw(new SeededRandom(seed), count).ToList();

            Assert.Equal(count, swaps.Count);
            Assert.All(swaps, s => Assert.InRange(s.Source, 0, s.Destination - 1));
            Assert.All(swaps, s => Assert.InRange(s.Destination, 1, 4));
            // Two swaps must name four different slots; 0 with 2 and 2 with 4 would give three.
            Assert.Equal(2 * count, swaps.SelectMany(s => new[] { s.Source, s.Destination }).Distinct().Count());
        }
    }
}
