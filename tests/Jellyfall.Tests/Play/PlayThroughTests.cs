/*
 * Plays whole levels and checks what a win shows, what it does to the level progress, and how a
 * level opens. PlaySession does the tapping, while the progress is read from the stage handler
 * under PlaySession.Root. The opening is checked through the list of sounds played, which serves
 * as a log of its order.
 */
using Jellyfall.Core;

namespace Jellyfall.Tests.Play;

public class PlayThroughTests
{
    [Fact]
    public void A_perfect_player_wins_with_three_stars_and_the_next_level_opens()
    {
        // This call takes the current level from 1 to 2, so level 2 is the newest and winning it
        // opens level 3.
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 2, prepare: root => root.stageHandler.LevelUp(ContractsTables.STAGE_KIND_BASIC));
        session.Start();

        Assert.True(session.PlayPerfectly());
        Assert.True(session.IsShown("PopupSuccess"));
        Assert.Equal("Perfect", session.Text("PopupSuccess/Panel/ResultText"));
        Assert.All(new[] { 0, 1, 2 }, i => Assert.True(session.IsShown($"PopupSuccess/Panel/StarSlot{i}/Star")));
        Assert.Equal(0f, session.Menu.progressFrontBar.FillAmount);
        Assert.Equal("0", session.Text("Menu/BlockCount"));

        var basic = PlaySession.Root.stageHandler.stageobject.BasicLevel;
        // Stars are stored at the level minus one, so level 2 is at index 1.
        Assert.Equal(3, basic[1]);
        Assert.Equal(3, PlaySession.Root.stageHandler.GetCurrentLevel(ContractsTables.STAGE_KIND_BASIC));
    }

    [Fact]
    public void Winning_an_older_level_records_its_stars_and_opens_no_level()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root =>
        {
            // Four calls take the current level from 1 to 5, which makes level 3 an older one.
            for (var opened = 1; opened < 5; opened++)
            {
                root.stageHandler.LevelUp(ContractsTables.STAGE_KIND_BASIC);
            }
        });
        session.Start();

        Assert.True(session.PlayPerfectly());
        Assert.True(session.IsShown("PopupSuccess"));
        Assert.Equal(3, PlaySession.Root.stageHandler.stageobject.BasicLevel[2]);
        Assert.Equal(5, PlaySession.Root.stageHandler.GetCurrentLevel(ContractsTables.STAGE_KIND_BASIC));
        // Index 5 is level 6, which still holds -1 because the win opened nothing.
        Assert.Equal(-1, PlaySession.Root.stageHandler.stageobject.BasicLevel[5]);
    }

    [Fact]
    public void The_opening_reveals_the_boxes_one_by_one_counts_down_and_starts_the_play_music()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 2);
        // Emptying the sound list before the tap makes clips[0] the first sound of the opening.
        session.Host.Audio.Clear();
        session.Tap("PopupStart/Panel/StartButton");
        Assert.False(session.Zone.isPlaying);
        Assert.All(session.Boxes, b => Assert.False(b.Object.ActiveSelf));

        Assert.True(session.Host.RunUntil(() => session.Boxes.Count(b => b.Object.ActiveSelf) == 2, 3));
        Assert.True(session.Zone.isPlaying, "play counts as running from the second box on");
        Assert.True(session.WaitForTarget());

        var clips = session.Host.Sounds.Select(s => s.Clip).ToList();
        Assert.Equal(Jellyfall.Assets.MusicNames.PLAY, clips[0]);
        Assert.Equal(5, clips.Count(c => c == Jellyfall.Assets.SoundNames.JELLY_SHOWN));
        Assert.Equal(2, clips.Count(c => c == Jellyfall.Assets.SoundNames.COUNT_TICK));
        Assert.Equal(1, clips.Count(c => c == Jellyfall.Assets.SoundNames.COUNT_LAST));
        // The last count must follow the last of the five reveals, so the order is checked as well
        // as the numbers.
        Assert.True(clips.IndexOf(Jellyfall.Assets.SoundNames.COUNT_LAST) > clips.LastIndexOf(Jellyfall.Assets.SoundNames.JELLY_SHOWN));
    }
}
