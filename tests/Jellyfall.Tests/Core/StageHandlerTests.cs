/*
 * Verifies how StageHandler records stars and unlocks levels in one digit text per stage kind,
 * where the position is the level, the digit its stars and the length the number of unlocked
 * levels. UpdateStarCount changes a digit; LevelUp appends a "0" and may open the following kind.
 * Win chains the two, and the tests then read the raw text through _getStageResource and the
 * parsed view through GetCurrentLevel or GetStageObject. The device built in the constructor is
 * bound to the cloud, so its saved-game opens can be counted.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Storage;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Core;

public class StageHandlerTests
{
    private const string BASIC = ContractsTables.STAGE_KIND_BASIC;
    private const string CHANGE = ContractsTables.STAGE_KIND_CHANGE;

    private readonly InMemorySettingsStore _store = new();
    private readonly StageHandler _stages;
    private readonly CloudDevice _device;

    public StageHandlerTests()
    {
        // Building the device boots the process on _store, so it has to come before GetInstance.
        _device = new CloudDevice(store: _store, bound: true).OnBareScene();
        _stages = GameController.GetInstance().stageHandler;
    }

    [Fact]
    public void A_fresh_install_opens_only_the_first_basic_level()
    {
        Assert.Equal(1, _stages.GetCurrentLevel(BASIC));
        foreach (var kind in new[] { CHANGE, ContractsTables.STAGE_KIND_BLIND1, ContractsTables.STAGE_KIND_BLIND2, ContractsTables.STAGE_KIND_MIXED, ContractsTables.STAGE_KIND_UNLIMINT })
        {
            Assert.Equal(0, _stages.GetCurrentLevel(kind));
            Assert.Equal("", _stages._getStageResource(kind));
        }
    }

    /// <summary>
    /// With "310", three stars on level 2 give "330", and nothing is appended because level 3 is
    /// the highest. With "300", two stars on level 3 give "302", then the unlock makes it "3020".
    /// Fewer stars never lower a digit: "30" stays "30" after a two-star win.
    /// </summary>
    [Theory]
    [InlineData("0", 1, 3, "30")]
    [InlineData("30", 1, 2, "30")]
    [InlineData("30", 1, 3, "30")]
    [InlineData("310", 2, 3, "330")]
    [InlineData("300", 3, 2, "3020")]
    public void Winning_a_level_raises_its_stars_and_only_the_highest_unlocks_another(string before, int level, int stars, string after)
    {
        _stages.SetStageResource(BASIC, before);

        Win(BASIC, level, stars);

        Assert.Equal(after, _stages._getStageResource(BASIC));
        Assert.Equal(after.Length, _stages.GetCurrentLevel(BASIC));
    }

    [Fact]
    public void Winning_level_seven_opens_the_next_kind_and_every_level_up_saves_to_the_cloud()
    {
        for (var level = 1; level <= 6; level++)
        {
            Win(BASIC, level, 1);
        }

        // Six wins turn "0" into seven digits, one short of what opens the next kind.
        Assert.Equal("1111110", _stages._getStageResource(BASIC));
        Assert.Equal("", _stages._getStageResource(CHANGE));

        Win(BASIC, 7, 2);

        // The seventh win writes 2 over the last 0 and appends another, making eight digits, which
        // opens the next kind with "0".
        Assert.Equal("11111120", _stages._getStageResource(BASIC));
        Assert.Equal("0", _stages._getStageResource(CHANGE));
        Assert.Equal(1, _stages.GetStageObject().GetMaxLevel(CHANGE));
        Assert.Equal(7, _device.SavedGames.Opens);
    }

    [Theory]
    [InlineData(BASIC, CHANGE)]
    [InlineData(CHANGE, ContractsTables.STAGE_KIND_BLIND1)]
    [InlineData(ContractsTables.STAGE_KIND_BLIND1, ContractsTables.STAGE_KIND_MIXED)]
    [InlineData(ContractsTables.STAGE_KIND_MIXED, ContractsTables.STAGE_KIND_UNLIMINT)]
    public void Eight_unlocked_levels_open_the_following_kind(string kind, string following)
    {
        // Seven digits are stored, so the LevelUp below adds the eighth.
        _stages.SetStageResource(kind, "3333333");
        _stages.LevelUp(kind);
        Assert.Equal("0", _stages._getStageResource(following));
    }

    [Fact]
    public void A_kind_opened_by_purchase_keeps_its_progress()
    {
        _stages.SetStageResource(CHANGE, "3210");
        _stages.SetStageResource(BASIC, "2222222");

        // This also reaches eight levels, but the following kind already has a text, which must
        // not be reset to "0".
        _stages.LevelUp(BASIC);

        Assert.Equal("3210", _stages._getStageResource(CHANGE));
    }

    [Fact]
    public void Beyond_fifteen_levels_the_text_grows_but_the_list_stays_fifteen()
    {
        _stages.SetStageResource(BASIC, "333333333333333");

        // Level 15 is the current level, so Win appends a 16th digit and the direct LevelUp a
        // 17th. The parsed list has fifteen slots, which caps the current level at 15.
        Win(BASIC, 15, 3);
        _stages.LevelUp(BASIC);

        Assert.Equal(17, _stages._getStageResource(BASIC)!.Length);
        Assert.Equal(15, _stages.GetCurrentLevel(BASIC));
        Assert.Equal(15, _stages.GetStageObject().GetLevelList(BASIC)!.Length);
    }

    [Fact]
    public void Stars_of_unlimited_are_not_recorded()
    {
        // Level 1 is unlocked first, so it is the kind, not a locked level, that keeps the stars
        // out.
        _stages.SetStageResource(ContractsTables.STAGE_KIND_UNLIMINT, "0");
        _stages.UpdateStarCount(ContractsTables.STAGE_KIND_UNLIMINT, 1, 3);
        Assert.Equal("0", _stages._getStageResource(ContractsTables.STAGE_KIND_UNLIMINT));
    }

    [Fact]
    public void Stars_for_a_locked_level_are_ignored_and_nothing_is_written()
    {
        _stages.UpdateStarCount(BASIC, 2, 3);
        Assert.Equal("0", _stages._getStageResource(BASIC));
    }

    [Fact]
    public void A_level_list_with_a_non_digit_is_refused_before_writing()
    {
        // The whole text is checked before the write, so the valid leading 3 is not stored either.
        Assert.Throws<ArgumentException>(() => _stages.SetStageResource(BASIC, "3x"));
        Assert.Equal("0", _stages._getStageResource(BASIC));
    }

    [Fact]
    public void A_damaged_stored_list_fails_the_start_and_stays_as_it_was()
    {
        // Planted through HandlerTables because SetStageResource would refuse it. The stored lists
        // are parsed during the start, so the error surfaces in Restart.
        HandlerTables.SetString(CHANGE, "32?");

        var error = Assert.Throws<StoredValueDamagedException>(() => FreshProcess.Restart(_store));

        Assert.Equal(CHANGE, error.Key);
        Assert.Equal("32?", HandlerTables.GetString(CHANGE));
    }

    /// <summary>What the play scene does after a won level.</summary>
    private void Win(string kind, int level, int stars)
    {
        _stages.UpdateStarCount(kind, level, stars);
        // Replaying an earlier level must not unlock another: with "30", level 1 is below the
        // current level 2, so only its stars can change.
        if (level == _stages.GetCurrentLevel(kind))
        {
            _stages.LevelUp(kind);
        }
    }
}
