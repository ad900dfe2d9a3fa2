/*
 * Plays one long journey through the registry of real scenes, each step relying on the progress
 * the earlier ones left behind. The host drives the menus by control path; on the play scene
 * PlaySession and TutorialRun take over the same host until the guided level is won. The journey
 * then goes home and back to the level list to see what the win opened.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes;
using Jellyfall.Tests.Services;
using Jellyfall.Tests.Tutorial;

namespace Jellyfall.Tests.Menus;

/// <summary>A new player's first road through the real scenes, from the loading scene to the second level.</summary>
public class FreshInstallRoadTests
{
    private const string MAIN_ROW = "/Canvas/StagesPage/Carousel/Row";
    private const string LEVELS = "/Canvas/Levels";

    [Fact]
    public void Loading_main_Basic_the_guided_first_level_won_then_level_two_is_open()
    {
        var services = FreshProcess.Start(gameServices: d => new ScriptedGameServices(d));
        var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Load(GameScenes.StartScene);
        host.Step();
        // Leaving the loading scene takes time, so the host runs until the main scene is current,
        // within a limit of 8.
        Assert.True(host.RunUntil(() => host.Engine.CurrentScene == SceneNames.MAIN_ZONE, 8), "the main scene opened after sign-in");
        Assert.Equal(MusicNames.MENU, LastMusic(host));

        host.Tap(MAIN_ROW + "/Basic/Enter");
        host.Step();
        Assert.Equal(SceneNames.SELECT_DETAIL_STAGE, host.Engine.CurrentScene);
        host.Tap(LEVELS + "/Level1");
        host.Step();
        Assert.Equal(SceneNames.PLAY_ZONE, host.Engine.CurrentScene);

        var session = PlaySession.OnScene(host);
        session.Tap("PopupStart/Panel/StartButton");
        TutorialRun.Follow(session).FollowToTheEnd();
        Assert.True(host.RunUntil(() => session.IsShown("PopupSuccess"), 5), "the guided level was won");

        session.Tap("PopupSuccess/Panel/HomeButton");
        host.Step();
        Assert.Equal(SceneNames.MAIN_ZONE, host.Engine.CurrentScene);
        Assert.Equal(MusicNames.MENU, LastMusic(host));
        host.Tap(MAIN_ROW + "/Basic/Enter");
        host.Step();

        // Winning level 1 opens just the next level: 2 is drawn open and 3 is still locked. The
        // tiles are read before the tap, which leaves this scene.
        Assert.Equal(SpriteNames.LEVEL_TILE_OPEN, host.Get<Picture>(LEVELS + "/Level2/Image").Sprite);
        Assert.Equal(SpriteNames.LEVEL_TILE_LOCKED, host.Get<Picture>(LEVELS + "/Level3/Image").Sprite);
        host.Tap(LEVELS + "/Level2");
        host.Step();
        Assert.Equal(SceneNames.PLAY_ZONE, host.Engine.CurrentScene);
        Assert.Equal(2, LevelChoice.Level());
    }

    /// <summary>
    /// Filters on the background player, so button effects played later do not hide the music. Last
    /// throws if no music has played at all.
    /// </summary>
    private static string LastMusic(HeadlessHost host) => host.Sounds.Last(s => s.Player == "Background").Clip;
}
