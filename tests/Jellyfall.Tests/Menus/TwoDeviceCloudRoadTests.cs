/*
 * Plays whole sessions on two simulated devices that share one ScriptedCloud, to show that
 * progress travels through the cloud and is not overwritten unasked. Each device starts through
 * the sign-in to the main scene, and Answer lets the pending service calls complete, so it follows
 * each step that talks to the cloud. When cloud and device differ, a choice pop-up appears;
 * loading the cloud restarts the game at the company logo. The private helpers at the end drive
 * the start and the winning of levels.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Storage;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes;
using Jellyfall.Services;
using Jellyfall.Tests.Menus.Main;
using Jellyfall.Tests.Services;
using Jellyfall.Tests.Tutorial;

namespace Jellyfall.Tests.Menus;

/// <summary>Progress made on one device reaches another device of the same account through the cloud.</summary>
public class TwoDeviceCloudRoadTests
{
    private const string MAIN_ROW = "/Canvas/StagesPage/Carousel/Row";
    private const string LEVELS = "/Canvas/Levels";

    [Fact]
    public void A_level_won_on_device_A_opens_the_next_level_on_device_B_after_it_loads_the_cloud()
    {
        // The cloud is the only thing the two devices share; each gets a settings store of its
        // own, so whatever B knows about A's win must have come through the cloud.
        var cloud = new ScriptedCloud();

        var a = new CloudDevice(store: new InMemorySettingsStore(), cloud: cloud);
        StartToMain(a.Host);
        a.Answer();
        // The account has to be bound to the player before the win, as the saved game is looked up
        // under that name.
        Assert.Equal(CloudDevice.PLAYER, CloudDevice.Resources.GetClouldId());
        WinTheFirstLevel(a.Host);
        a.Answer();
        Assert.Contains("\"sk_basic\":\"", a.SavedGames.TextOf(CloudDevice.PLAYER), StringComparison.Ordinal);

        var b = new CloudDevice(store: new InMemorySettingsStore(), cloud: cloud);
        StartToMain(b.Host);
        b.Answer();
        Assert.True(b.Host.IsShown(CloudSyncTests.CHOICE), "device B is offered the cloud's progress");
        b.Host.Tap(CloudSyncTests.CHOICE + "/Panel/LoadCloud");
        b.Answer();
        // Loading replaces the stored progress, so the game starts over from the logo and the
        // scenes read the new data.
        Assert.Equal(SceneNames.COMPANY_LOGO, b.Host.Engine.CurrentScene);
        Assert.True(b.Host.RunUntil(() => b.Host.Engine.CurrentScene == SceneNames.MAIN_ZONE, 8), "device B restarted into the main scene");
        b.Answer();
        // Device and cloud now agree, so the second arrival in the main scene must not ask again.
        Assert.False(b.Host.IsShown(CloudSyncTests.CHOICE));

        b.Host.Tap(MAIN_ROW + "/Basic/Enter");
        b.Host.Step();
        // One win opens one level: Level2 is open and Level3 stays locked, which rules out a load
        // that opens too much.
        Assert.Equal(SpriteNames.LEVEL_TILE_OPEN, b.Host.Get<Picture>(LEVELS + "/Level2/Image").Sprite);
        Assert.Equal(SpriteNames.LEVEL_TILE_LOCKED, b.Host.Get<Picture>(LEVELS + "/Level3/Image").Sprite);
    }

    [Fact]
    public void The_last_level_won_on_device_A_reaches_device_B()
    {
        var cloud = new ScriptedCloud();
        var a = new CloudDevice(cloud: cloud, bound: true);
        // Fourteen levels with three stars and a fifteenth that is open without stars, so level 15
        // can be played at once. It is written before the start so that the main scene already
        // finds it.
        CloudDevice.Root.stageHandler.SetStageResource(ContractsTables.STAGE_KIND_BASIC, "333333333333330");
        StartToMain(a.Host);
        a.Answer();

        WinLevel(a.Host, 15);
        a.Answer();
        // Root is reached through the type and not through a device, so A's list is copied out
        // before B is built; the same expression at the end of the test reads B's.
        var won = CloudDevice.Root.stageHandler._getStageResource(ContractsTables.STAGE_KIND_BASIC)!;
        // Index 14 is level 15. The list growing beyond fifteen entries is the special case here,
        // and the longer list must survive the trip unchanged.
        Assert.True(won.Length > 15 && won[14] != '0', "the last level holds its stars and the list has grown past it");

        var b = new CloudDevice(cloud: cloud);
        StartToMain(b.Host);
        b.Answer();
        Assert.True(b.Host.IsShown(CloudSyncTests.CHOICE), "device B is offered the cloud's progress");
        b.Host.Tap(CloudSyncTests.CHOICE + "/Panel/LoadCloud");
        Assert.True(b.Host.RunUntil(() => b.Host.Engine.CurrentScene == SceneNames.COMPANY_LOGO, 5), "device B restarted");
        Assert.Equal(won, CloudDevice.Root.stageHandler._getStageResource(ContractsTables.STAGE_KIND_BASIC));
    }

    [Fact]
    public void Progress_made_after_a_load_travels_back_and_no_level_up_overwrites_it_unasked()
    {
        var cloud = new ScriptedCloud();
        // A's settings are kept in a variable because A is started a second time further down and
        // must still have its own older progress.
        var storeA = new InMemorySettingsStore();
        var a = new CloudDevice(store: storeA, cloud: cloud);
        StartToMain(a.Host);
        a.Answer();
        WinTheFirstLevel(a.Host);
        a.Answer();

        var b = new CloudDevice(cloud: cloud);
        StartToMain(b.Host);
        b.Answer();
        b.Host.Tap(CloudSyncTests.CHOICE + "/Panel/LoadCloud");
        Assert.True(b.Host.RunUntil(() => b.Host.Engine.CurrentScene == SceneNames.COMPANY_LOGO, 5), "device B loaded and restarted");
        StartToMain(b.Host);
        b.Answer();
        Assert.False(b.Host.IsShown(CloudSyncTests.CHOICE));
        WinLevel(b.Host, 2);
        b.Answer();
        var progressOfB = cloud.TextOf(CloudDevice.PLAYER)!;
        // Three stars each for levels 1 and 2, then level 3 open with none: B's win was added to
        // the progress loaded from A.
        Assert.Contains("\"sk_basic\":\"330\"", progressOfB, StringComparison.Ordinal);

        // A new device over the old store stands for closing and reopening the game on A, which
        // still knows only its first win.
        a = new CloudDevice(store: storeA, cloud: cloud);
        StartToMain(a.Host);
        a.Answer();
        Assert.True(a.Host.IsShown(CloudSyncTests.CHOICE), "device A is offered B's progress although both carry one device identifier");
        Assert.Contains("Basic 2", a.Host.TextOf(CloudSyncTests.CHOICE + "/Panel/Cloud/Details"), StringComparison.Ordinal);
        Assert.Contains("Basic 1", a.Host.TextOf(CloudSyncTests.CHOICE + "/Panel/Device/Details"), StringComparison.Ordinal);

        // The level-up happens while the choice is still unanswered. Saving now would replace B's
        // two levels with A's state, so the cloud text must stay the same and the log must say
        // that the save was held back.
        CloudDevice.Root.stageHandler.LevelUp(ContractsTables.STAGE_KIND_BASIC);
        a.Answer();
        Assert.Equal(progressOfB, cloud.TextOf(CloudDevice.PLAYER));
        Assert.Contains(a.Log.Lines, l => l.Contains(PlayCloudDataManager.HELD_BACK, StringComparison.Ordinal));

        a.Host.Tap(CloudSyncTests.CHOICE + "/Panel/LoadCloud");
        Assert.True(a.Host.RunUntil(() => a.Host.Engine.CurrentScene == SceneNames.COMPANY_LOGO, 5), "device A loaded and restarted");
        Assert.Equal("330", CloudDevice.Root.stageHandler._getStageResource(ContractsTables.STAGE_KIND_BASIC));
    }

    /// <summary>
    /// Expects the main scene and an open level after the first, and wins it by touching the right
    /// box for each jelly. It ends with the success pop-up showing, without going back to the main
    /// scene.
    /// </summary>
    private static void WinLevel(HeadlessHost host, int level)
    {
        host.Tap(MAIN_ROW + "/Basic/Enter");
        host.Step();
        host.Tap(LEVELS + "/Level" + level);
        host.Step();
        var session = PlaySession.OnScene(host);
        session.Start();
        Assert.True(session.PlayPerfectly() && session.IsShown("PopupSuccess"), $"level {level} was won");
    }

    /// <summary>
    /// Fails right here if sign-in does not lead to the main scene within the limit, so later taps
    /// are not blamed for a start that hung.
    /// </summary>
    private static void StartToMain(HeadlessHost host)
    {
        host.Load(GameScenes.StartScene);
        host.Step();
        Assert.True(host.RunUntil(() => host.Engine.CurrentScene == SceneNames.MAIN_ZONE, 8), "the main scene opened after sign-in");
    }

    /// <summary>
    /// The first level is the guided one, so it is won by following the tutorial to its end instead
    /// of by perfect play as in WinLevel.
    /// </summary>
    private static void WinTheFirstLevel(HeadlessHost host)
    {
        host.Tap(MAIN_ROW + "/Basic/Enter");
        host.Step();
        host.Tap(LEVELS + "/Level1");
        host.Step();
        var session = PlaySession.OnScene(host);
        session.Tap("PopupStart/Panel/StartButton");
        TutorialRun.Follow(session).FollowToTheEnd();
        Assert.True(host.RunUntil(() => session.IsShown("PopupSuccess"), 5), "the guided level was won");
    }
}
