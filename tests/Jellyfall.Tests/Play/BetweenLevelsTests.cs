/*
 * Checks the jelly counter and the answer row at the moments when no jelly falls: behind the start
 * pop-up, after moving on to the next level and right after a retry. A level has 2 × level + 5
 * jellies, except the tutorial at level 1, which has four. What is left from the finished round
 * must be gone before the next one starts.
 */
using Jellyfall.Core;

namespace Jellyfall.Tests.Play;

/// <summary>What a player sees behind the start popup and during a retry: the coming level, not the finished one.</summary>
public class BetweenLevelsTests
{
    private const string BASIC = ContractsTables.STAGE_KIND_BASIC;

    [Theory]
    [InlineData(2, "9")] // 2 × 2 + 5 jellies
    [InlineData(1, "4")] // the tutorial's four
    public void A_level_opens_with_its_jelly_count(int level, string count)
    {
        var session = PlaySession.Open(BASIC, level);

        Assert.True(session.IsShown("PopupStart"));
        Assert.Equal(count, session.Text("Menu/BlockCount"));
    }

    [Fact]
    public void After_next_the_start_popup_shows_an_open_row_and_the_next_levels_count()
    {
        // The level-up is made before the scene opens, so that the stored progress already reaches
        // the level being played.
        var session = PlaySession.Open(BASIC, 2, prepare: root => root.stageHandler.LevelUp(BASIC));
        session.Start();
        Assert.True(session.PlayPerfectly());

        session.Tap("PopupSuccess/Panel/NextButton");
        session.Host.Step(2);

        Assert.True(session.IsShown("PopupStart"));
        Assert.Equal("11", session.Text("Menu/BlockCount")); // 2 × 3 + 5 jellies at level 3
        // The finished level ended with covered boxes; they have to be opened again here, before
        // the player presses start.
        Assert.All(session.Boxes, box =>
        {
            Assert.True(box.Object.ActiveInHierarchy, $"box {box.index} is shown");
            Assert.False(box.isTouchable, $"box {box.index} is open");
            Assert.Equal(1f, box.jellyImage.FillAmount);
        });

        session.Start();
        // The count shown behind the pop-up and the one the round really uses must be the same
        // number.
        Assert.Equal(11, session.Loop.Tally.JellyCount);
        Assert.NotEmpty(session.CoveredBoxes);
    }

    [Fact]
    public void A_retry_shows_the_full_count_before_the_first_jelly_falls()
    {
        var session = PlaySession.Open(BASIC, 2);
        session.Start();
        // Two jellies are caught and the rest are answered wrongly until the level is lost. Wrong
        // answers do not lower the counter, so it ends at 9 - 2 = 7.
        session.TouchRight();
        Assert.True(session.WaitForTarget());
        session.TouchRight();
        while (!session.LevelOver)
        {
            Assert.True(session.WaitForTarget());
            session.TouchWrong();
        }

        Assert.True(session.IsShown("PopupFail"));
        Assert.Equal("7", session.Text("Menu/BlockCount"));

        session.Tap("PopupFail/Panel/RetryButton");
        session.Host.Step();

        // No jelly has been dropped yet, so the 9 comes from the retry itself and not from the
        // first target.
        Assert.Null(session.Target);
        Assert.Equal("9", session.Text("Menu/BlockCount"));
    }
}
