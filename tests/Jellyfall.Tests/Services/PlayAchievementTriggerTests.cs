/*
 * Plays whole levels with the game services signed in and checks which achievements the platform
 * receives at the end. OpenSignedIn opens the session and hands back the scripted platform, whose
 * Reported list is compared whole and in order.
 */
using Jellyfall.Core;
using Jellyfall.Services;

namespace Jellyfall.Tests.Services;

/// <summary>The play scene's two reports to the achievements: a won level and the end of an Unlimited run.</summary>
public class PlayAchievementTriggerTests
{
    /// <summary>
    /// Basic level 7 reports nothing and level 8 one achievement, which marks the border between
    /// them. Blind level 15 reports two, in the order listed.
    /// </summary>
    public static TheoryData<string, int, string[]> WonLevels => new()
    {
        { ContractsTables.STAGE_KIND_BASIC, 7, [] },
        { ContractsTables.STAGE_KIND_BASIC, 8, [GPGSIds.achievement_changebeginner] },
        { ContractsTables.STAGE_KIND_BLIND1, 15, [GPGSIds.achievement_mixedbeginner, GPGSIds.achievement_blindmaster] },
    };

    [Theory]
    [MemberData(nameof(WonLevels))]
    public void A_won_level_reports_its_kind_and_level_when_the_success_popup_shows(string kind, int level, string[] reported)
    {
        var (session, platform) = OpenSignedIn(kind, level);
        session.Start();

        Assert.True(session.PlayPerfectly());
        Assert.True(session.IsShown("PopupSuccess"));
        Assert.Equal(reported, platform.Reported);
    }

    [Fact]
    public void A_lost_Unlimited_run_reports_the_jellies_it_caught()
    {
        var (session, platform) = OpenSignedIn(ContractsTables.STAGE_KIND_UNLIMINT, LevelChoice.UNLIMITED_LEVEL);
        session.Start();
        // One right touch for each target until 100 are caught. Nothing may be reported yet; the
        // report comes only once wrong touches have ended the run.
        while (session.Loop.Tally.Caught < 100)
        {
            Assert.True(session.WaitForTarget(), "a target came");
            session.TouchRight();
        }

        Assert.Empty(platform.Reported);
        while (!session.LevelOver)
        {
            Assert.True(session.WaitForTarget(), "a target came");
            session.TouchWrong();
        }

        Assert.True(session.IsShown("PopupUnlimitFail"));
        Assert.Equal([GPGSIds.achievement_winner], platform.Reported);
    }

    /// <summary>
    /// The factory sets the local variable while the session opens, so the platform is there by the
    /// time it is returned.
    /// </summary>
    private static (PlaySession Session, ScriptedGameServices Platform) OpenSignedIn(string kind, int level)
    {
        ScriptedGameServices? platform = null;
        var session = PlaySession.Open(kind, level, gameServices: d => platform = new ScriptedGameServices(d) { IsSignedIn = true });
        return (session, platform!);
    }
}
