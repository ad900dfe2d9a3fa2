/*
 * Drives the level selection scene of one kind: its tiles, title, back control and sound players.
 * Every test calls Open, which loads the start scene, chooses the kind and then loads the
 * selection; stored progress and sound switches are written before that call so the scene is built
 * with them. Touches go through the headless host, and their effects are read from the current
 * scene, LevelChoice, the controller's environment values and the host's list of played sounds.
 * TileLook turns a tile into one character so that a whole page compares as a string.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Platform.Audio;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes;
using Jellyfall.Tests.Core;

namespace Jellyfall.Tests.Menus.Select;

public class LevelSelectTests
{
    private const string BASIC = ContractsTables.STAGE_KIND_BASIC;
    private const string CHANGE = ContractsTables.STAGE_KIND_CHANGE;
    private const string BLIND = ContractsTables.STAGE_KIND_BLIND1;
    private const string MIXED = ContractsTables.STAGE_KIND_MIXED;
    private const string LEVELS = "/Canvas/Levels";

    /// <summary>
    /// Searched for in the host's sounds by value, so the player name, the sound and both flags
    /// have to match.
    /// </summary>
    private static readonly PlayedSound MenuSound = new("Effects", SoundNames.MENU_BUTTON, Loop: false, OneShot: true);

    private readonly HeadlessHost _host;
    private readonly GameController _root;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this start runs before every case and
    /// keeps progress and choices from leaking into the next. The controller is fetched only after
    /// the start, and the host runs on the services that start returned.
    /// </summary>
    public LevelSelectTests()
    {
        var services = FreshProcess.Start();
        _root = GameController.GetInstance();
        _host = new HeadlessHost(GameScenes.CreateRegistry(), services);
    }

    /// <summary>Each tile reads as its won stars, or L when locked.</summary>
    [Theory]
    [InlineData(BASIC, null, "0LLLLLLLLLLLLLL")]
    [InlineData(BASIC, "3210", "3210LLLLLLLLLLL")]
    [InlineData(CHANGE, "", "LLLLLLLLLLLLLLL")]
    [InlineData(BLIND, "4093", "3033LLLLLLLLLLL")]
    [InlineData(MIXED, "333333333333331", "333333333333331")]
    public void Tiles_show_the_best_stars_of_unlocked_levels_and_a_lock_on_the_rest(string kind, string? progress, string expected)
    {
        if (progress is not null)
        {
            _root.stageHandler.SetStageResource(kind, progress);
        }

        Open(kind);

        Assert.Equal(expected, string.Concat(Enumerable.Range(1, 15).Select(TileLook)));
    }

    [Theory]
    [InlineData(BASIC, "B A S I C")]
    [InlineData(CHANGE, "C H A N G E")]
    [InlineData(BLIND, "B L I N D 1")]
    [InlineData(ContractsTables.STAGE_KIND_BLIND2, "B L I N D 2")]
    [InlineData(MIXED, "M I X E D")]
    [InlineData(ContractsTables.STAGE_KIND_UNLIMINT, "")]
    public void The_title_names_the_chosen_kind(string kind, string title)
    {
        Open(kind);

        Assert.Equal(title, _host.TextOf("/Canvas/Ribbon/Title"));
        Assert.False(_host.IsShown("/Canvas/Blinder"));
    }

    [Fact]
    public void Touching_an_unlocked_tile_covers_the_screen_and_plays_that_level()
    {
        Open(BASIC);
        // Found before the tap because the tap changes the scene at once, after which the path
        // would be looked up in the play scene.
        var blinder = _host.Find("/Canvas/Blinder");

        _host.Tap(LEVELS + "/Level1");

        Assert.True(blinder.ActiveSelf);
        Assert.Equal(SceneNames.PLAY_ZONE, _host.Engine.CurrentScene);
        Assert.Equal(BASIC, LevelChoice.Kind());
        Assert.Equal("1", _root.GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL));
        Assert.Contains(MenuSound, _host.Sounds);
    }

    [Theory]
    [InlineData(BASIC, null, 2)]
    [InlineData(CHANGE, "31", 3)]
    [InlineData(MIXED, "", 1)]
    public void Touching_a_locked_tile_does_nothing(string kind, string? progress, int level)
    {
        if (progress is not null)
        {
            _root.stageHandler.SetStageResource(kind, progress);
        }

        Open(kind);

        _host.Tap(LEVELS + "/Level" + level);
        // Gives a scene change that might be pending a frame to happen, so that staying in the
        // selection means something.
        _host.Step();

        Assert.Equal(SceneNames.SELECT_DETAIL_STAGE, _host.Engine.CurrentScene);
        Assert.False(_host.IsShown("/Canvas/Blinder"));
        Assert.DoesNotContain(MenuSound, _host.Sounds);
        // The level must stay unset too, or a later play scene could pick up a level that is still
        // locked.
        Assert.Null(_root.GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL));
    }

    [Fact]
    public void The_second_level_of_a_kind_starts_with_its_own_number()
    {
        // The second digit opens level 2 with no stars won, so a level needs to be open, not
        // cleared, to be played.
        _root.stageHandler.SetStageResource(CHANGE, "20");
        Open(CHANGE);

        _host.Tap(LEVELS + "/Level2");

        Assert.Equal(SceneNames.PLAY_ZONE, _host.Engine.CurrentScene);
        Assert.Equal(CHANGE, LevelChoice.Kind());
        Assert.Equal(2, LevelChoice.Level());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_returns_to_the_scene_before_with_the_menu_sound(bool byBackKey)
    {
        Open(BASIC);

        if (byBackKey)
        {
            _host.PressBack();
        }
        else
        {
            _host.Tap("/Canvas/BackButton");
        }

        _host.Step();
        // The expected name is whatever stands at position 1 of the engine's scene list, so
        // reordering that list changes what this test asks for.
        Assert.Equal(_host.Engine.Scenes.NameAt(1), _host.Engine.CurrentScene);
        Assert.Contains(MenuSound, _host.Sounds);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_scene_players_follow_the_sound_switches(bool music, bool effects)
    {
        // Both switches are set before the scene loads, and the two cases are opposites, so a
        // player tied to the wrong switch fails.
        _root.setupHandler.SetBGM(music);
        _root.setupHandler.SetSFX(effects);

        Open(BASIC);

        Assert.Equal(music, _host.Get<AudioPlayer>("/SelectSounds/SelectMusic").Enabled);
        Assert.Equal(effects, _host.Get<AudioPlayer>("/SelectSounds/SelectEffects").Enabled);
    }

    /// <summary>Opens the level selection the way a player gets there: after the start scene, with a kind chosen.</summary>
    private void Open(string kind)
    {
        _host.Load(GameScenes.StartScene);
        _host.Step();
        // The kind has to be chosen before the selection loads, since its title and tiles are
        // built for that kind.
        LevelChoice.SetKind(kind);
        _host.Load(SceneNames.SELECT_DETAIL_STAGE);
        _host.Step();
    }

    /// <summary>
    /// The tile's picture decides between locked and open, and the remaining parts are then
    /// asserted to agree with it: a locked tile hides its number and stars, an open one shows both.
    /// A tile in a mixed state therefore fails here instead of giving a misleading character.
    /// </summary>
    private char TileLook(int level)
    {
        var tile = $"{LEVELS}/Level{level}";
        if (_host.Get<Picture>(tile + "/Image").Sprite == SpriteNames.LEVEL_TILE_LOCKED)
        {
            Assert.False(_host.IsShown(tile + "/Image/Number"));
            Assert.False(_host.IsShown(tile + "/StarZone"));
            return 'L';
        }

        Assert.Equal(SpriteNames.LEVEL_TILE_OPEN, _host.Get<Picture>(tile + "/Image").Sprite);
        Assert.Equal(level.ToString(), _host.TextOf(tile + "/Image/Number"));
        Assert.True(_host.IsShown(tile + "/StarZone"));
        var won = Enumerable.Range(1, 3).Count(s => _host.Get<Picture>($"{tile}/StarZone/Star{s}").Sprite == SpriteNames.STAR_SMALL_WON);
        // Adding the count to '0' gives its digit, so two won stars become '2'.
        return (char)('0' + won);
    }
}
