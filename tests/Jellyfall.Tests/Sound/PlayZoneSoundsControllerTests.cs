/*
 * Checks which sounds a PlayZoneSoundsController plays and which controller stays registered when
 * scenes change. The constructor registers a menu scene and a play scene, each building its own
 * sound object, so loading one after the other makes two controllers compete. Tests load a scene,
 * step the host so the components run, then read the sounds the host recorded and the controller
 * that GameController holds.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Audio;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform;
using Jellyfall.Sound;

namespace Jellyfall.Tests.Sound;

public class PlayZoneSoundsControllerTests
{
    private const string MENU_SCENE = "Menu";

    private readonly HeadlessHost _host;

    public PlayZoneSoundsControllerTests()
    {
        var services = FreshProcess.Start();
        var registry = new SceneRegistry();
        registry.Register(MENU_SCENE, 0, engine => engine.AddRoot(SoundObject("First sound")));
        registry.Register(SceneNames.PLAY_ZONE, 1, engine => engine.AddRoot(SoundObject("Second sound")));
        _host = new HeadlessHost(registry, services);
    }

    /// <summary>
    /// Each clip name is distinct, so a recorded sound tells which field it came from, and the
    /// root's name tells which scene built the controller.
    /// </summary>
    private static SceneObject SoundObject(string name)
    {
        var root = new SceneObject(name);
        var music = root.AddChild(new SceneObject("Music")).Add(new AudioPlayer { Loop = true });
        var effects = root.AddChild(new SceneObject("Effects")).Add(new AudioPlayer());
        // Carries the root over a scene load; without it the first controller would go away with
        // the menu scene.
        root.Add(new SoundsDontDestroyOnLoad());
        root.Add(new PlayZoneSoundsController
        {
            background = music,
            effects = effects,
            mainZone = "menu music",
            playBasic = "play music",
            selectRight = "right",
            selectWrong = "wrong",
            menuButton = "menu",
        });
        return root;
    }

    private PlayedSound[] Played() => _host.Sounds.ToArray();

    [Fact]
    public void The_first_controller_registers_and_starts_the_menu_music_outside_the_play_scene()
    {
        _host.Load(MENU_SCENE);
        _host.Step();

        var registered = GameController.GetInstance().GetSoundController();
        Assert.NotNull(registered);
        Assert.Equal("First sound", registered.Object.Name);
        Assert.Equal(new PlayedSound("Music", "menu music", Loop: true, OneShot: false), Assert.Single(Played()));
    }

    [Fact]
    public void A_later_controller_removes_itself_and_effects_keep_using_the_first()
    {
        _host.Load(MENU_SCENE);
        _host.Step();
        _host.Engine.LoadScene(SceneNames.PLAY_ZONE);
        _host.Step(2);

        // The registered controller is fetched after the second scene has run, so a takeover by
        // the later one would show in its name.
        var registered = GameController.GetInstance().GetSoundController()!;
        registered.PlaySelectBlock(false);

        Assert.Equal("First sound", registered.Object.Name);
        Assert.Null(_host.Engine.FindByName("Second sound"));
        Assert.Equal("wrong", Played()[^1].Clip);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(ContractsTables.STAGE_KIND_BLIND2, "play music")]
    [InlineData(ContractsTables.STAGE_KIND_UNLIMINT, "play music")]
    public void In_the_play_scene_the_music_follows_the_stage_kind(string? stage, string? clip)
    {
        // The kind is chosen before the scene loads because the controller picks its music when it
        // starts.
        if (stage is not null)
        {
            LevelChoice.SetKind(stage);
        }

        _host.Load(SceneNames.PLAY_ZONE);
        _host.Step();

        // With no stage kind nothing is played, and SingleOrDefault then yields a default
        // PlayedSound whose Clip is null. Two recorded sounds would throw, so this also proves the
        // music starts only once.
        Assert.Equal(clip, Played().SingleOrDefault().Clip);
    }

    [Fact]
    public void With_a_switch_off_its_player_is_silent_until_the_switch_is_on_again()
    {
        var setup = GameController.GetInstance().setupHandler;
        setup.SetBGM(false);
        setup.SetSFX(false);
        _host.Load(MENU_SCENE);
        _host.Step();
        var sounds = GameController.GetInstance().GetSoundController()!;

        sounds.PlayMenu();
        sounds.PlaySelectBlock(true);
        Assert.Empty(Played());

        // Only the music switch goes back on, and Initialize is called to act on it. The single
        // recorded sound shows that the requests made while silent were not kept for later.
        setup.SetBGM(true);
        sounds.Initialize();
        Assert.Equal("menu music", Assert.Single(Played()).Clip);
    }
}
