/*
 * Tests the life of the process-wide game root: Boot supplies the services, the first GetInstance
 * builds the root and raises AdvertisingStarting, and later calls return the same object. The
 * constructor starts a fresh, booted process on an in-memory store before each test, so a test
 * begins with no root made. Restart on the same store imitates closing and reopening the game,
 * which separates what is saved from what lives only in the root.
 */
using System.Text.RegularExpressions;
using Jellyfall.Core;
using Jellyfall.Platform.Storage;

namespace Jellyfall.Tests.Core;

public partial class GameControllerTests
{
    private readonly InMemorySettingsStore _store = new();

    public GameControllerTests() => FreshProcess.Start(store: _store);

    [Fact]
    public void GetInstance_before_boot_fails_with_a_clear_message()
    {
        // Undoes the boot done by the constructor, as this test needs a process that has not been
        // booted.
        GameController.ResetProcessState();
        var error = Assert.Throws<InvalidOperationException>(GameController.GetInstance);
        Assert.Contains("Boot", error.Message);
    }

    [Fact]
    public void Booting_twice_is_refused()
    {
        // The constructor already booted once, so this is the second call.
        Assert.Throws<InvalidOperationException>(() =>
            GameController.Boot(Platform.Services.PlatformServices.ForTests(), new GameConfiguration()));
    }

    [Fact]
    public void The_root_is_made_and_initialised_once()
    {
        var starts = 0;
        // Has to subscribe before the first GetInstance, since the event is raised while the root
        // is being made.
        GameController.AdvertisingStarting += _ => starts++;

        var first = GameController.GetInstance();

        Assert.Same(first, GameController.GetInstance());
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_start_up_handler_asking_for_the_root_is_refused_and_pointed_at_its_argument()
    {
        Exception? refused = null;
        GameController? passed = null;
        GameController.AdvertisingStarting += root =>
        {
            passed = root;
            // The refusal is caught inside the handler; let out, it would make the outer
            // GetInstance fail too, and there would be no root to compare with the argument.
            refused = Record.Exception(GameController.GetInstance);
        };

        var made = GameController.GetInstance();

        var error = Assert.IsType<InvalidOperationException>(refused);
        Assert.Contains("AdvertisingStarting", error.Message);
        Assert.Same(made, passed);
        Assert.Same(made, GameController.GetInstance());
    }

    [Fact]
    public void A_failed_construction_lets_the_next_call_make_the_root()
    {
        var starts = 0;
        GameController.AdvertisingStarting += _ =>
        {
            // Only the first start throws. The second call raises the event again and succeeds,
            // and the third returns the finished root, so the count ends at 2.
            if (++starts == 1)
            {
                throw new InvalidOperationException("advertising front unavailable");
            }
        };

        Assert.Throws<InvalidOperationException>(GameController.GetInstance);
        var made = GameController.GetInstance();

        Assert.Same(made, GameController.GetInstance());
        Assert.Equal(2, starts);
    }

    [Fact]
    public void A_first_start_switches_sound_on_and_makes_a_device_identifier()
    {
        var root = GameController.GetInstance();

        Assert.Equal(1, _store.GetInt(ContractsTables.SETUP_CHECK_BGM));
        Assert.Equal(1, _store.GetInt(ContractsTables.SETUP_CHECK_SFX));
        Assert.True(root.setupHandler.GetBGM());
        Assert.Matches(UuidText(), root.resourceHandler.GetGUID());
    }

    [Fact]
    public void A_second_start_keeps_the_identifier_and_the_switches()
    {
        var first = GameController.GetInstance();
        var guid = first.resourceHandler.GetGUID();
        // Switches off just one of the two, so the second start shows both a saved change and an
        // untouched default, and that start-up does not turn the music on again.
        first.setupHandler.SetBGM(false);

        var second = FreshProcess.Restart(_store);

        Assert.NotSame(first, second);
        Assert.Equal(guid, second.resourceHandler.GetGUID());
        Assert.False(second.setupHandler.GetBGM());
        Assert.True(second.setupHandler.GetSFX());
        Assert.Equal(0, _store.GetInt(ContractsTables.SETUP_CHECK_BGM));
    }

    [Fact]
    public void Scene_parameters_start_empty_and_keep_the_last_value()
    {
        var root = GameController.GetInstance();
        Assert.Null(root.GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL));

        root.SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, "3");
        root.SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, "4");

        Assert.Equal("4", root.GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL));
        // Scene parameters live in the root and not in the store, so a restart on the same store
        // loses them.
        Assert.Null(FreshProcess.Restart(_store).GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL));
    }

    /// <summary>
    /// Both values must match as text, so level 01 does not count as 1. A null leaves that
    /// parameter unset, which must give false rather than throw.
    /// </summary>
    [Theory]
    [InlineData(ContractsTables.STAGE_KIND_BASIC, "1", true)]
    [InlineData(ContractsTables.STAGE_KIND_BASIC, "2", false)]
    [InlineData(ContractsTables.STAGE_KIND_CHANGE, "1", false)]
    [InlineData(ContractsTables.STAGE_KIND_BASIC, "01", false)]
    [InlineData(ContractsTables.STAGE_KIND_BASIC, null, false)]
    [InlineData(null, "1", false)]
    [InlineData(null, null, false)]
    public void IsTutorial_only_for_the_first_basic_level(string? kind, string? level, bool expected)
    {
        var root = GameController.GetInstance();
        if (kind is not null)
        {
            root.SetEnviremont(ConstantEnviroment.CURRENT_STAGE_KEY, kind);
        }

        if (level is not null)
        {
            root.SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, level);
        }

        Assert.Equal(expected, root.IsTutorial());
    }

    [Fact]
    public void ExitGame_asks_the_platform_to_quit()
    {
        // Starts again to get hold of the services object, whose quit event the root made below
        // will raise.
        var services = FreshProcess.Start();
        var quits = 0;
        services.QuitRequested += () => quits++;

        GameController.GetInstance().ExitGame();

        Assert.Equal(1, quits);
    }

    /// <summary>
    /// Accepts a lower-case random UUID: the third group starts with the version digit 4, and the
    /// fourth with 8, 9, a or b for the variant.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$")]
    private static partial Regex UuidText();
}
