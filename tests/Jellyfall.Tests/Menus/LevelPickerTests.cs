/*
 * Exercises the level picker by tapping its kind buttons and level tiles on a headless host, then
 * reading the scene, the stored choice, the tiles' pictures and the sounds played. The registry
 * puts the picker under the main scene's name, so the game's own way home leads back to it. Tests
 * that need stored progress or a last kind set it first and then call Open, which loads the scene
 * and steps once.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Platform.Audio;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Jellyfall.Platform.Scene;
using Jellyfall.Scenes;
using Jellyfall.Scenes.LoadingScene;
using Jellyfall.Scenes.PlayScene;
using Jellyfall.Scenes.SelectScene;

namespace Jellyfall.Tests.Menus;

public class LevelPickerTests
{
    private const string BASIC = ContractsTables.STAGE_KIND_BASIC;
    private const string CHANGE = ContractsTables.STAGE_KIND_CHANGE;
    private const string BLIND = ContractsTables.STAGE_KIND_BLIND1;
    private const string MIXED = ContractsTables.STAGE_KIND_MIXED;
    private const string UNLIMITED = ContractsTables.STAGE_KIND_UNLIMINT;

    private readonly HeadlessHost _host;
    private readonly GameController _root;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each begins with a fresh process. Start
    /// comes before GetInstance so that _root is fetched from the process the host will run in.
    /// </summary>
    public LevelPickerTests()
    {
        var services = FreshProcess.Start();
        _root = GameController.GetInstance();
        _host = new HeadlessHost(PickerAsMainScene(), services);
    }

    /// <summary>The game's scenes with the picker in the main scene's place, where it stood until the menus came.</summary>
    private static SceneRegistry PickerAsMainScene()
    {
        var scenes = new SceneRegistry();
        scenes.Register(SceneNames.COMPANY_LOGO, 0, LoadingSceneBuilder.Build);
        scenes.Register(SceneNames.MAIN_ZONE, 1, LevelPickerScene.Build);
        scenes.Register(SceneNames.SELECT_DETAIL_STAGE, 2, SelectDetailStageScene.Build);
        scenes.Register(SceneNames.PLAY_ZONE, 3, PlayZoneScene.Build);
        return scenes;
    }

    [Theory]
    [InlineData("Basic", 1, BASIC)]
    [InlineData("Change", 4, CHANGE)]
    [InlineData("Blind", 15, BLIND)]
    [InlineData("Mixed", 9, MIXED)]
    public void Choosing_a_kind_and_a_level_opens_the_play_scene_with_them_even_when_locked(string kindButton, int level, string kind)
    {
        // Nothing has been won in this fresh process, so levels such as 15 of Blind are locked,
        // and the tap must open them all the same.
        Open(SceneNames.MAIN_ZONE);

        _host.Tap("/Canvas/Kinds/" + kindButton);
        _host.Tap($"/Canvas/Levels/Level{level}");

        Assert.Equal(SceneNames.PLAY_ZONE, _host.Engine.CurrentScene);
        Assert.Equal(kind, _root.GetEnviroment(ConstantEnviroment.CURRENT_STAGE_KEY));
        // The environment holds text, so the level is compared as a string.
        Assert.Equal(level.ToString(), _root.GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL));
    }

    [Theory]
    [InlineData("Basic", "기본")]
    [InlineData("Change", "체인지")]
    [InlineData("Blind", "블라인드")]
    [InlineData("Mixed", "믹스")]
    [InlineData("Unlimited", "무한")]
    public void Kind_buttons_keep_their_names_whatever_language_their_captions_are_in(string button, string caption)
    {
        // Starts a second process in Korean with a host of its own; the ones from the constructor
        // are not used here. The path keeps the English button name while only the label is
        // translated.
        var services = FreshProcess.Start(language: DeviceLanguage.Korean);
        var host = new HeadlessHost(PickerAsMainScene(), services);
        host.Load(SceneNames.MAIN_ZONE);
        host.Step();

        Assert.Equal(caption, host.TextOf($"/Canvas/Kinds/{button}/Label"));
    }

    [Fact]
    public void Unlimited_starts_at_once_with_the_seventh_level_settings()
    {
        Open(SceneNames.MAIN_ZONE);

        _host.Tap("/Canvas/Kinds/Unlimited");

        Assert.Equal(SceneNames.PLAY_ZONE, _host.Engine.CurrentScene);
        Assert.Equal(UNLIMITED, _root.GetEnviroment(ConstantEnviroment.CURRENT_STAGE_KEY));
        // No level was tapped: the kind button sets the level itself and skips the tiles.
        Assert.Equal("7", _root.GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL));
    }

    /// <summary>Each tile reads as its star count, or L when drawn locked.</summary>
    [Theory]
    [InlineData("Basic", BASIC, "320", "320LLLLLLLLLLLL")]
    [InlineData("Change", CHANGE, "", "LLLLLLLLLLLLLLL")]
    [InlineData("Blind", BLIND, "1203", "1203LLLLLLLLLLL")]
    [InlineData("Mixed", MIXED, "333333333333330", "333333333333330")]
    public void Tiles_show_the_stars_won_and_locked_levels_drawn_locked(string kindButton, string kind, string progress, string expected)
    {
        // Progress has one digit for each level opened, its stars. "320" means 3, 2 and 0 stars,
        // then twelve locked tiles; an empty string locks all fifteen, and fifteen digits lock
        // none. It is stored before the scene opens and its tiles are drawn.
        _root.stageHandler.SetStageResource(kind, progress);
        Open(SceneNames.MAIN_ZONE);

        _host.Tap("/Canvas/Kinds/" + kindButton);

        Assert.Equal(kindButton + " levels", _host.TextOf("/Canvas/Levels/Ribbon/Title"));
        Assert.Equal(expected, string.Concat(Enumerable.Range(1, 15).Select(TileLook)));
    }

    [Theory]
    [InlineData(null, "Basic levels")]
    [InlineData(CHANGE, "Change levels")]
    [InlineData(MIXED, "Mixed levels")]
    [InlineData(UNLIMITED, "Basic levels")]
    public void The_picker_offers_the_levels_of_the_kind_last_played(string? lastKind, string title)
    {
        // Null stands for a player who has not chosen a kind yet, and leads to the Basic levels.
        // Unlimited does so too, since it has no level list to offer.
        if (lastKind is not null)
        {
            LevelChoice.SetKind(lastKind);
        }

        Open(SceneNames.MAIN_ZONE);

        Assert.True(_host.IsShown("/Canvas/Note"));
        Assert.Equal(title, _host.TextOf("/Canvas/Levels/Ribbon/Title"));
    }

    [Fact]
    public void The_picker_makes_the_one_sound_object_that_plays_menu_music_and_outlives_every_load()
    {
        Open(SceneNames.MAIN_ZONE);
        // Taken after the first scene has opened, because the picker creates the object; the later
        // loads must leave this same instance alive.
        var sounds = _root.soundsController;

        _host.Tap("/Canvas/Kinds/Change");
        _host.Tap("/Canvas/Levels/Level2");
        _host.Engine.LoadScene(SceneNames.SELECT_DETAIL_STAGE);
        _host.Step(2);

        Assert.NotNull(sounds);
        Assert.Same(sounds, _root.soundsController);
        Assert.False(sounds.IsDestroyed);
        // A scene that built its own sound object would leave a second root of this name.
        Assert.Single(_host.Engine.Roots, r => r.Name == SoundObjectBuilder.NAME);
        // Sounds are compared by all their values: the music must loop, while the button effects
        // must play once.
        Assert.Contains(new PlayedSound("Background", MusicNames.MENU, Loop: true, OneShot: false), _host.Sounds);
        Assert.Contains(new PlayedSound("Effects", SoundNames.MENU_BUTTON, Loop: false, OneShot: true), _host.Sounds);
        Assert.Contains(new PlayedSound("Effects", SoundNames.START_BUTTON, Loop: false, OneShot: true), _host.Sounds);
    }

    [Fact]
    public void Home_from_a_level_brings_the_menu_music_back()
    {
        Open(SceneNames.MAIN_ZONE);
        _host.Tap("/Canvas/Levels/Level2");
        _host.Step();
        var play = PlaySession.ROOT;
        _host.Tap(play + "/PopupStart/Panel/StartButton");
        // Past the intro, when the pause button answers.
        _host.RunFor(6f);
        // Checked before going home, so the menu music found at the end must have been started
        // anew and is not left over from the first scene.
        Assert.Equal(MusicNames.PLAY, LastMusic());

        _host.Tap(play + "/Menu/PauseButton");
        _host.Tap(play + "/PopupPause/Panel/HomeButton");
        _host.Step(2);

        Assert.Equal(SceneNames.MAIN_ZONE, _host.Engine.CurrentScene);
        Assert.Equal(MusicNames.MENU, LastMusic());
    }

    private string LastMusic() => _host.Sounds.Last(s => s.Player == "Background").Clip;

    private void Open(string scene)
    {
        _host.Load(scene);
        _host.Step();
    }

    /// <summary>
    /// Sums up a tile in one character, so that a whole page compares as one string. Its asserts
    /// also check the parts that character leaves out: a locked tile hides its number and first
    /// star, an open one shows its own level number.
    /// </summary>
    private char TileLook(int level)
    {
        var tile = $"/Canvas/Levels/Level{level}";
        if (_host.Get<Picture>(tile).Sprite == SpriteNames.LEVEL_TILE_LOCKED)
        {
            Assert.False(_host.IsShown(tile + "/Number"));
            Assert.False(_host.IsShown(tile + "/Star1"));
            return 'L';
        }

        Assert.Equal(level.ToString(), _host.TextOf(tile + "/Number"));
        var won = Enumerable.Range(1, 3).Count(s => _host.Get<Picture>($"{tile}/Star{s}").Sprite == SpriteNames.STAR_SMALL_WON);
        // Adds the count to the character '0', so two won stars give '2', the same digit the
        // stored progress uses.
        return (char)('0' + won);
    }
}
