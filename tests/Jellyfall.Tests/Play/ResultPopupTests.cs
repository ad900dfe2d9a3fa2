/*
 * Checks the popups that end a level: the rating and its colours, the next button, and the best
 * score of an Unlimited run. Each test plays a real level to its end through PlaySession, then
 * reads the popup's texts and components. Two of them go on from the popup into another round, to
 * see that counters, hearts and animation state don't carry over.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.UI;
using Jellyfall.Play.Results;
using Jellyfall.Sound;

namespace Jellyfall.Tests.Play;

public class ResultPopupTests
{
    [Theory]
    [InlineData(0, "Perfect", "0611FF", "4C72DD")]
    [InlineData(1, "Great", "80CFE5", "0B7CFF")]
    [InlineData(2, "Good", "E58280", "FF1E0B")]
    public void The_rating_word_is_drawn_in_its_own_colours_and_the_win_sound_plays(int mistakes, string word, string outline, string colour)
    {
        // The extra heart makes three, so the "Good" case can make two mistakes and still finish
        // the level with one left.
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root => root.resourceHandler.AddHeart(1));
        session.Start();
        for (var i = 0; i < mistakes; i++)
        {
            session.TouchWrong();
        }

        Assert.True(session.PlayPerfectly());

        var rating = session.Host.Find(PlaySession.ROOT + "/PopupSuccess/Panel/ResultText").RequireComponent<Text>();
        Assert.Equal(word, rating.Value);
        Assert.Equal(outline, ColorUtils.colorToHex(rating.OutlineColor!.Value));
        Assert.Equal(colour, ColorUtils.colorToHex(rating.Color));
        Assert.Single(session.Host.Sounds, s => s.Clip == SoundNames.GAME_WIN);
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(15, false)]
    public void The_next_button_shows_below_the_last_level_only(int level, bool next)
    {
        // Level 15 is the last Basic level, so the two cases sit on either side of the limit: 14
        // has a next level, 15 has none.
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, level);
        session.Start();

        Assert.True(session.PlayPerfectly(300));
        Assert.True(session.IsShown("PopupSuccess"));
        Assert.Equal(next, session.IsShown("PopupSuccess/Panel/NextButton"));
    }

    [Fact]
    public void The_next_button_opens_the_following_level_which_starts_afresh_and_counts_as_that_level()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 2, prepare: root => root.stageHandler.LevelUp(ContractsTables.STAGE_KIND_BASIC));
        session.Start();
        // Taken before the mistake, so the later comparison shows that the next level gives the
        // lost heart back.
        var hearts = session.Loop.Tally.Hearts;
        session.TouchWrong();
        Assert.True(session.PlayPerfectly());
        Assert.True(session.IsShown("PopupSuccess"));

        session.Tap("PopupSuccess/Panel/NextButton");

        Assert.False(session.IsShown("PopupSuccess"));
        Assert.True(session.IsShown("PopupStart"));
        Assert.Equal("3", session.Text("Menu/LevelView/Level"));
        // The stored level text must follow the button too, or the stars of the second win would
        // be recorded for level 2.
        Assert.Equal("3", PlaySession.Root.GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL));
        Assert.Equal(hearts, session.Loop.Tally.Hearts);
        Assert.Equal(1f, session.Menu.progressFrontBar.FillAmount);

        session.Start();
        Assert.Equal(0, session.Loop.Tally.Caught);
        Assert.Equal(0, session.Loop.Tally.Finished);
        Assert.Equal(11, session.Loop.Tally.JellyCount); // 2 × 3 + 5 jellies at Basic level 3
        Assert.True(session.PlayPerfectly());
        // The mistake made on level 2 would lower this word to "Great" if it were still counted.
        Assert.Equal("Perfect", session.Text("PopupSuccess/Panel/ResultText"));
        var stages = PlaySession.Root.stageHandler;
        Assert.Equal(3, stages.stageobject.BasicLevel[2]);
        // Two wins in a row move the current level from 2 to 3 and then to 4.
        Assert.Equal(4, stages.GetCurrentLevel(ContractsTables.STAGE_KIND_BASIC));
    }

    [Fact]
    public void A_retried_Unlimited_run_below_the_new_best_shows_the_best_without_the_new_best_animation()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_UNLIMINT, 7);
        session.Start();
        // Two catches set the best score, which the second run then misses with one.
        CatchThenLose(session, 2);
        // This animator is looked up once and read again after the retry, when it could still be
        // in the state the first run left it in.
        var popup = session.Host.Find(PlaySession.ROOT + "/PopupUnlimitFail").RequireComponent<Animator>();
        Assert.Equal(PopupFail.NEW_HIGH_SCORE, popup.CurrentStateName);

        session.Tap("PopupUnlimitFail/Panel/RetryButton");
        CatchThenLose(session, 1);

        Assert.Equal("1", session.Text("PopupUnlimitFail/Panel/Score"));
        Assert.Equal("2", session.Text("PopupUnlimitFail/Panel/HighScore"));
        Assert.NotEqual(PopupFail.NEW_HIGH_SCORE, popup.CurrentStateName);
        // The animator gets a step to apply its state before the opacity is read.
        session.Host.Step();
        Assert.Equal(0f, session.Host.Find(PlaySession.ROOT + "/PopupUnlimitFail/Panel/NewBest").Opacity);
    }

    private static void CatchThenLose(PlaySession session, int catches)
    {
        Assert.True(session.WaitForTarget());
        // The tally is read again on each pass, so the loop ends on the number of catches and not
        // on the number of touches.
        while (session.Loop.Tally.Caught < catches)
        {
            Assert.True(session.WaitForTarget());
            session.TouchRight();
        }

        // With no more touches, the jellies that get past end the run, and the score stays at the
        // requested catches.
        Assert.True(session.Host.RunUntil(() => session.IsShown("PopupUnlimitFail"), 60));
    }
}
