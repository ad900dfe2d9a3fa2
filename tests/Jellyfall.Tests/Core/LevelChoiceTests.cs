/*
 * Checks how LevelChoice reads and writes the chosen stage kind and play level, which are held as
 * texts in GameController's table. Choices pairs raw table contents with the expected unlimited
 * and tutorial answers, and BadLevels lists level texts that must raise an error, both when asked
 * for directly and when a play scene opens. SetTable plants those texts without LevelChoice, while
 * the round-trip tests use its own setters.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Services;
using Jellyfall.Scenes;

namespace Jellyfall.Tests.Core;

public class LevelChoiceTests
{
    private const string BASIC = ContractsTables.STAGE_KIND_BASIC;
    private const string UNLIMITED = ContractsTables.STAGE_KIND_UNLIMINT;

    /// <summary>
    /// Starting here boots the process before each test, so a kind or level the test does not set
    /// is absent.
    /// </summary>
    private readonly PlatformServices _services = FreshProcess.Start();

    /// <summary>Level texts nobody writes through <see cref="LevelChoice.SetLevel"/>: null means not set.</summary>
    public static TheoryData<string?, Type> BadLevels => new()
    {
        { null, typeof(InvalidOperationException) },
        { "", typeof(FormatException) },
        { "seven", typeof(FormatException) },
        { "3.0", typeof(FormatException) },
        { "01", typeof(FormatException) },
        { " 3", typeof(FormatException) },
    };

    /// <summary>Kind and level text as the table holds them, and what the choice says about them.</summary>
    public static TheoryData<string?, string?, bool, bool> Choices => new()
    {
        { BASIC, "1", false, true },
        { BASIC, "2", false, false },
        { BASIC, "01", false, false },
        { BASIC, null, false, false },
        { ContractsTables.STAGE_KIND_CHANGE, "1", false, false },
        { UNLIMITED, "7", true, false },
        { UNLIMITED, null, true, false },
        { null, "1", false, false },
        { null, null, false, false },
    };

    /// <summary>
    /// The tutorial is the basic kind with exactly the text "1", so "01" does not count, and a
    /// missing level answers false where Level() would throw. Unlimited depends on the kind alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void Unlimited_and_the_tutorial_are_read_from_the_table(string? kind, string? level, bool unlimited, bool tutorial)
    {
        SetTable(kind, level);

        Assert.Equal(kind, LevelChoice.Kind());
        Assert.Equal(unlimited, LevelChoice.IsUnlimited());
        Assert.Equal(tutorial, LevelChoice.IsTutorial());
        Assert.Equal(tutorial, GameController.GetInstance().IsTutorial());
    }

    [Theory]
    [InlineData(BASIC, 1)]
    [InlineData(ContractsTables.STAGE_KIND_MIXED, 15)]
    [InlineData(UNLIMITED, LevelChoice.UNLIMITED_LEVEL)]
    public void What_is_set_is_read_back(string kind, int level)
    {
        LevelChoice.Set(kind, level);

        Assert.Equal(kind, LevelChoice.Kind());
        Assert.Equal(level, LevelChoice.Level());
    }

    [Fact]
    public void Setting_one_half_keeps_the_other()
    {
        LevelChoice.Set(BASIC, 4);
        LevelChoice.SetLevel(5);
        Assert.Equal(BASIC, LevelChoice.Kind());

        LevelChoice.SetKind(ContractsTables.STAGE_KIND_BLIND1);
        Assert.Equal(5, LevelChoice.Level());
    }

    /// <summary>
    /// "01" and " 3" would pass a lenient integer parse but are refused here. Only a missing level
    /// gives InvalidOperationException.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_level_that_is_not_a_decimal_number_says_what_is_wrong(string? level, Type error)
    {
        SetTable(BASIC, level);

        var thrown = Record.Exception(() => LevelChoice.Level());

        // IsType wants the exact type and fails on null, so thrown is known to be set on the next
        // line.
        Assert.IsType(error, thrown);
        Assert.Contains("current play level", thrown.Message);
    }

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_play_scene_opened_without_a_decimal_level_says_what_is_wrong(string? level, Type error)
    {
        SetTable(BASIC, level);

        var host = new HeadlessHost(GameScenes.CreateRegistry(), _services);
        // Load and the first step share one capture, so the test holds whichever of them raises
        // the error.
        var thrown = Record.Exception(() =>
        {
            host.Load(SceneNames.PLAY_ZONE);
            host.Step();
        });

        Assert.IsType(error, thrown);
        Assert.Contains("current play level", thrown.Message);
    }

    // The table is set directly: these are texts LevelChoice itself never writes.
    private static void SetTable(string? kind, string? level)
    {
        var root = GameController.GetInstance();
        // Null leaves the entry out instead of storing a null, which works because the table
        // starts without it.
        if (kind is not null)
        {
            root.SetEnviremont(ConstantEnviroment.CURRENT_STAGE_KEY, kind);
        }

        if (level is not null)
        {
            root.SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, level);
        }
    }
}
