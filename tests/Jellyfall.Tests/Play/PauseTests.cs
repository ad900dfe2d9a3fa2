/*
 * Pauses a Basic level in several ways and checks that time stands still, what resuming does to
 * the boxes and where the back key leads. Most tests open a PlaySession, start play and then watch
 * the engine's TimeScale, which is 0 while paused and 1 otherwise. Swaps are counted through the
 * row's RuleTouchZoneEventPublisher event. The back key means pause during play, but before play
 * starts it leaves for the level selection.
 */
using Jellyfall.Core;

namespace Jellyfall.Tests.Play;

public class PauseTests
{
    /// <summary>
    /// Three ways into the same pause. Sending the app away needs a step of its own before the
    /// popup can be seen.
    /// </summary>
    public static TheoryData<string, Action<PlaySession>> Pausers => new()
    {
        { "back key", s => s.Host.PressBack() },
        { "app sent to the background", s => { s.Host.PauseApp(); s.Host.Step(); } },
        { "pause button", s => s.Tap("Menu/PauseButton") },
    };

    [Theory]
    [MemberData(nameof(Pausers))]
    public void Pausing_during_play_stops_time_and_resuming_swaps_two_pairs_of_boxes(string how, Action<PlaySession> pause)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        var swaps = 0;
        // Subscribed before the pause, so a swap made too early, while paused, would count as
        // well.
        session.Row.RuleTouchZoneEventPublisher += () => swaps++;

        pause(session);
        Assert.True(session.IsShown("PopupPause"), how);
        Assert.Equal(0, session.Host.Engine.Clock.TimeScale);
        // The target must not move in two seconds of running the host, which shows that jellies
        // really hang still and not just that TimeScale reads 0.
        var y = session.Target!.Object.WorldPosition.Y;
        session.Host.RunFor(2);
        Assert.Equal(y, session.Target!.Object.WorldPosition.Y);

        // Called for all three ways, though just one of them sent the app away.
        session.Host.ResumeApp();
        session.Tap("PopupPause/Panel/ResumeButton");
        Assert.False(session.IsShown("PopupPause"));
        Assert.Equal(1, session.Host.Engine.Clock.TimeScale);
        Assert.True(session.Host.RunUntil(() => swaps == 2, 5), $"two swaps after resuming ({swaps})");
    }

    [Fact]
    public void Resuming_the_tutorial_level_swaps_no_boxes()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 1);
        session.Tap("PopupStart/Panel/StartButton");
        // Waits for the first jelly, so that the pause falls within play and the back key does not
        // leave the scene.
        Assert.True(session.Host.RunUntil(() => session.Loop.Field.lastBlockObject is not null, 10), "the first tutorial jelly dropped");
        var swaps = 0;
        session.Row.RuleTouchZoneEventPublisher += () => swaps++;

        session.Host.PressBack();
        Assert.True(session.IsShown("PopupPause"));
        session.Tap("PopupPause/Panel/ResumeButton");
        // Gives swaps three seconds to show up, since a check right after the tap would pass too
        // early.
        session.Host.RunFor(3);
        Assert.Equal(0, swaps);
    }

    [Fact]
    public void The_back_key_before_play_leaves_for_the_level_selection()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Host.PressBack();
        session.Host.Step();
        Assert.Equal("SelectDetailStage", session.Host.Engine.CurrentScene);
    }

    [Fact]
    public void A_retry_from_the_pause_popup_restarts_the_intro_which_the_back_key_still_leaves()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        session.Tap("Menu/PauseButton");
        session.Tap("PopupPause/Panel/RetryButton");

        // Retry goes back to the intro with time running again, and isPlaying is still false
        // there. That is why the back key leaves the scene instead of opening the pause popup.
        Assert.False(session.Zone.isPlaying, "the new level is not running before its second box shows");
        Assert.Equal(1, session.Host.Engine.Clock.TimeScale);
        session.Host.PressBack();
        session.Host.Step();
        Assert.Equal("SelectDetailStage", session.Host.Engine.CurrentScene);
    }

    [Fact]
    public void Sending_the_app_away_while_the_pause_popup_is_open_changes_nothing()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        session.Host.PressBack();
        // The popup is already open, so leaving and coming back must neither close it nor start
        // time again.
        session.Host.PauseApp();
        session.Host.ResumeApp();
        session.Host.Step();
        Assert.True(session.IsShown("PopupPause"));
        Assert.Equal(0, session.Host.Engine.Clock.TimeScale);
    }
}
