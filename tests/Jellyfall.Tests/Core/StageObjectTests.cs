/*
 * Checks how StageObject turns stored digit texts into lists of fifteen entries and derives unlock
 * counts from them. Each digit gives a level's stars, and slots past the end of the text hold
 * LOCKED. Unknown kinds and non-digit characters are covered as well.
 */
using Jellyfall.Core;

namespace Jellyfall.Tests.Core;

public class StageObjectTests
{
    /// <summary>
    /// "3210" fills four slots and leaves eleven locked, while a text longer than fifteen is cut.
    /// </summary>
    public static TheoryData<string?, int[]> LevelLists => new()
    {
        { null, Locked(15) },
        { "", Locked(15) },
        { "0", [0, .. Locked(14)] },
        { "3210", [3, 2, 1, 0, .. Locked(11)] },
        { "3333333333333333333", Enumerable.Repeat(3, 15).ToArray() },
    };

    [Theory]
    [MemberData(nameof(LevelLists))]
    public void Level_lists_parse_into_fifteen_entries(string? stored, int[] expected)
    {
        Assert.Equal(expected, StageObject._strToLevelList(stored));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("0", 1)]
    [InlineData("3210", 4)]
    [InlineData("00000000000000000", 15)]
    public void Unlocked_count_is_the_length_of_the_leading_run(string basic, int expected)
    {
        var progress = new StageObject(basic, "", "", "", "", "");
        Assert.Equal(expected, progress.GetMaxLevel(ContractsTables.STAGE_KIND_BASIC));
        Assert.Equal(0, progress.GetMaxLevel(ContractsTables.STAGE_KIND_MIXED));
    }

    [Fact]
    public void Unknown_kind_has_no_list()
    {
        var progress = new StageObject("0", "", "", "", "", "");
        Assert.Null(progress.GetLevelList("ContractsTables_STAGE_KIND_NONE"));
        // The -1 sets an unknown kind apart from a known one with nothing unlocked, which gives 0.
        Assert.Equal(-1, progress.GetMaxLevel("ContractsTables_STAGE_KIND_NONE"));
    }

    [Theory]
    [InlineData("3a")]
    [InlineData("-1")]
    [InlineData(" 0")]
    public void A_non_digit_fails_naming_the_kind(string damaged)
    {
        // The damaged text is passed as the mixed kind's argument, so the key must name that kind
        // and not the first one.
        var error = Assert.Throws<StoredValueDamagedException>(() => new StageObject("0", "", "", "", damaged, ""));
        Assert.Equal(ContractsTables.STAGE_KIND_MIXED, error.Key);
    }

    private static int[] Locked(int count) => Enumerable.Repeat(StageObject.LOCKED, count).ToArray();
}
