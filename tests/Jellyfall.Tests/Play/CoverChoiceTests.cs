/*
 * Checks the pure choice of which boxes to cover, with the random order passed in so that each
 * result is fixed. The target is covered in addition to the wanted number of others, which are
 * taken from the front of the order.
 */
using Jellyfall.Play.AnswerRow;

namespace Jellyfall.Tests.Play;

public class CoverChoiceTests
{
    /// <summary>Target box, random order of the five boxes, other boxes to cover, and the covered boxes.</summary>
    public static TheoryData<int, int[], int, int[]> Choices => new()
    {
        { 2, [0, 1, 2, 3, 4], 1, [0, 2] },
        { 0, [0, 1, 2, 3, 4], 1, [0, 1] },
        { 4, [4, 3, 2, 1, 0], 2, [2, 3, 4] },
        { 1, [3, 1, 0, 4, 2], 2, [0, 1, 3] },
        { 3, [2, 4, 3, 1, 0], 0, [3] },
        { 0, [1, 2, 3, 4, 0], 4, [0, 1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_target_and_the_first_other_boxes_of_the_order_are_covered(int target, int[] order, int others, int[] expected)
    {
        var covered = CoverChoice.Covered(target, order, others);

        // The result holds one flag per box, so the covered indexes come out in rising order
        // whatever the random order was. With target 1, order 3, 1, 0, 4, 2 and two others, box 3
        // is taken, 1 is skipped as the target and 0 is taken, giving 0, 1, 3.
        Assert.Equal(expected, Enumerable.Range(0, covered.Length).Where(box => covered[box]));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 2)]
    public void From_level_ten_a_second_other_box_is_covered(int level, int others) =>
        Assert.Equal(others, CoverChoice.OthersAt(level));
}
