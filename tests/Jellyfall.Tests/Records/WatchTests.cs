/*
 * Checks that a finished run can be watched from its success popup without changing the result or
 * the player's stored state. PlayAndWatch must come first in a test: it plays and wins a level,
 * starts the watch and sets the session which the Store and Player properties read. The tests then
 * advance the host by frames, use the watch bar or keys, and compare the player's result with the
 * recorded one.
 */
using System.Numerics;
using Jellyfall.Core;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Storage;
using Jellyfall.Platform.UI;
using Jellyfall.Play.Replays;
using Jellyfall.Records;
using Jellyfall.Scenes.PlayScene;

namespace Jellyfall.Tests.Records;

/// <summary>
/// Watching a run from its result popup: it plays again in the play scene to the same end, writes nothing
/// stored, takes no touch or key of the live player, and its controls hold, change speed and go by jelly.
/// </summary>
public class WatchTests
{
    /// <summary>
    /// Ends in a slash so that a button name can follow; the bar itself is found with the slash
    /// trimmed.
    /// </summary>
    private const string BAR = "/WatchLayer/WatchBar/";

    private PlaySession _session = null!;

    private InMemorySettingsStore Store => (InMemorySettingsStore)_session.Host.Services.Settings;

    /// <summary>
    /// Looked up at each read, so no test holds on to a component from before the replay was
    /// started again.
    /// </summary>
    private RunPlayer Player => _session.Host.Find(PlaySession.ROOT).RequireComponent<RunPlayer>();

    [Fact]
    public void A_watched_run_ends_as_played_and_leaves_the_store_untouched()
    {
        var recorded = PlayAndWatch();
        // Counted once the watch is on, so saves made while the run was played are not held
        // against the replay.
        var saves = Store.SaveCount;
        var progress = PlaySession.Root.stageHandler._getStageResource(ContractsTables.STAGE_KIND_BASIC);
        var level = PlaySession.Root.stageHandler.GetCurrentLevel(ContractsTables.STAGE_KIND_BASIC);

        // The extra 120 frames carry the replay past its recorded last step, so a run that ends
        // late shows a different result or none.
        WatchStepping.Frames(_session.Host, recorded.Result.EndStep + 120);

        Assert.Equal(recorded.Result, Player.Result);
        Assert.Equal(saves, Store.SaveCount);
        _session.Host.Tap(BAR + "LeaveButton");
        Assert.False(ReplaySession.IsOn);
        Assert.Equal(SceneNames.MAIN_ZONE, _session.Host.Engine.CurrentScene);
        Assert.Equal(progress, PlaySession.Root.stageHandler._getStageResource(ContractsTables.STAGE_KIND_BASIC));
        Assert.Equal(level, PlaySession.Root.stageHandler.GetCurrentLevel(ContractsTables.STAGE_KIND_BASIC));
        // The recorded play used a skull; the count must still be 0 after the replay has used it
        // again.
        Assert.Equal(0, PlaySession.Root.resourceHandler.GetResourcObject().itemSkull);
    }

    [Fact]
    public void The_watch_bar_leaves_the_field_and_the_boxes_in_view()
    {
        PlayAndWatch();

        // The rectangle is measured downwards, so the bar has to start at or under the boxes'
        // lower edge, half a box below ROW_Y, and end within the canvas.
        var (_, top, _, height) = _session.Host.Find(BAR.TrimEnd('/')).RequireComponent<Picture>().LayoutRect;

        // Jellies appear just under the header and are caught anywhere down to the boxes: all of that shows.
        Assert.True(top >= PlayLayout.ROW_Y + PlayLayout.BOX_SIZE / 2, $"the bar's top {top} covers the answer boxes");
        Assert.True(top + height <= CoordinateSpace.CANVAS_HEIGHT, "the bar runs off the screen");
    }

    [Fact]
    public void Touches_and_keys_of_the_live_player_do_not_reach_the_replayed_run()
    {
        var recorded = PlayAndWatch();
        var host = _session.Host;

        for (var frame = 0; frame < recorded.Result.EndStep + 120; frame += 7)
        {
            // The keys go round all five slots (offsets 0, 2, 4, 1, 3) while the taps move across
            // the screen from x = 100. Slot keys can also set the watch speed, so the result must
            // hold at changing speeds too.
            host.Engine.Input.KeyPressed(GameKey.Slot1 + (frame % 5));
            host.Tap(new Vector2(100 + (frame % 520), 1050));
            WatchStepping.Frames(host, 5);
        }

        Assert.Equal(recorded.Result, Player.Result);
    }

    [Fact]
    public void Hold_speed_and_jelly_steps_move_the_replay_as_asked()
    {
        PlayAndWatch();
        var host = _session.Host;
        var playback = host.Engine.Playback;

        host.Tap(BAR + "SpeedButton");
        Assert.Equal(2, playback.Rate);
        host.PressKey(GameKey.Slot4);
        Assert.Equal(4, playback.Rate);
        host.Tap(BAR + "HoldButton");
        Assert.True(playback.IsHeld);

        host.Tap(BAR + "NextButton");
        WatchStepping.Frames(host, 2);
        // Next lets a held replay run until one more jelly is judged, then holds it again, so the
        // hold must still be on after the step.
        Assert.True(playback.IsHeld);
        Assert.Equal(1, Player.Judged);
        host.PressKey(GameKey.Next);
        WatchStepping.Frames(host, 2);
        host.PressKey(GameKey.Next);
        WatchStepping.Frames(host, 2);
        Assert.Equal(3, Player.Judged);
        // Kept to show that going back really lands on an earlier step than the third jelly's.
        var heldAt = Player.Step;

        // Back by one jelly: the run is played again from its start, held as the second jelly is judged.
        host.PressKey(GameKey.Previous);
        WatchStepping.Frames(host, 3);
        Assert.True(playback.IsHeld);
        Assert.Equal(2, Player.Judged);
        // The lower bound of 1 shows that the restarted run has moved on from its start to the
        // second jelly.
        Assert.InRange(Player.Step, 1, heldAt - 1);
        Assert.True(ReplaySession.IsOn);
    }

    [Theory]
    [InlineData(DeviceLanguage.English, "Saved to exports\n{0}.jfreplay")]
    [InlineData(DeviceLanguage.Korean, "exports 폴더에 저장했습니다\n{0}.jfreplay")]
    public void Export_writes_the_watched_run_as_a_file_that_reads_back_as_the_same_run_and_says_where(DeviceLanguage language, string notice)
    {
        var recorded = PlayAndWatch(language);

        _session.Host.Tap(BAR + "ExportButton");

        var exported = Assert.Single(((InMemoryReplayStore)_session.Host.Services.Replays).Exported);
        // The exported value is the run's text and the key its name, which the notice must show
        // before ".jfreplay".
        Assert.Equal(recorded.Result, RunRecordFormat.Parse(exported.Value).Result);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, notice, exported.Key), _session.Host.TextOf("/WatchLayer/ExportNotice/Text"));
        Assert.True(_session.Host.IsShown("/WatchLayer/ExportNotice"));

        // Using another control of the bar takes the notice away.
        _session.Host.Tap(BAR + "HoldButton");

        Assert.False(_session.Host.IsShown("/WatchLayer/ExportNotice"));
    }

    /// <summary>Plays Basic 3 with one miss and a skull, wins, and presses Watch on the success popup.</summary>
    private RunRecord PlayAndWatch(DeviceLanguage language = DeviceLanguage.English)
    {
        _session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, language: language);
        _session.Start();
        _session.TouchWrong();
        _session.Tap("ItemZone/RedCube");
        Assert.True(_session.PlayPerfectly());
        _session.Tap("PopupSuccess/Panel/WatchButton");
        // The step after the press lets the watch begin before its state and the run held by
        // RunPlayer are read.
        _session.Host.Step();
        Assert.True(ReplaySession.IsOn);
        return _session.Host.Find(PlaySession.ROOT).RequireComponent<RunPlayer>().run;
    }
}
