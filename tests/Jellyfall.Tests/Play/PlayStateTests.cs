/*
 * Takes one level through Waiting, Playing, Paused and Over, checking the state beside the clock's
 * time scale and the isPlaying flag. The order of the calls matters, since each check starts from
 * the state the one before left behind.
 */
using Jellyfall.Core;
using Jellyfall.Play.Flow;

namespace Jellyfall.Tests.Play;

public class PlayStateTests
{
    [Fact]
    public void The_scene_moves_from_waiting_to_playing_paused_and_over()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 2);
        var zone = session.Zone;
        Assert.Equal(PlayState.Waiting, zone.State);

        zone.PlayPause(false);
        Assert.Equal(PlayState.Waiting, zone.State);
        Assert.False(session.IsShown("PopupPause"));

        session.Start();
        Assert.Equal(PlayState.Playing, zone.State);
        zone.PlayPause(true);
        Assert.Equal(PlayState.Playing, zone.State);
        Assert.Equal(1f, session.Host.Engine.Clock.TimeScale);

        session.Tap("Menu/PauseButton");
        Assert.Equal(PlayState.Paused, zone.State);
        Assert.Equal(0f, session.Host.Engine.Clock.TimeScale);
        // A pause leaves isPlaying true, so only State tells a paused level from a running one.
        Assert.True(zone.isPlaying);

        session.Tap("PopupPause/Panel/ResumeButton");
        Assert.Equal(PlayState.Playing, zone.State);
        Assert.True(session.PlayPerfectly());
        Assert.Equal(PlayState.Over, zone.State);
        Assert.False(zone.isPlaying);
    }
}
