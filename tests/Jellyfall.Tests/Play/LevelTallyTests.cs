/*
 * Drives a LevelTally with scripted moves and checks what it then holds and which results it
 * raises. A row in Plays gives a string of moves; Level builds the tally and records its
 * LevelEnded results in a list, Play turns the letters into JellyOutcome values, and the test
 * compares both with the row. Two further tests start a new run or a new level on a tally that has
 * already been used.
 */
using Jellyfall.Play.Results;

namespace Jellyfall.Tests.Play;

public class LevelTallyTests
{
    private const int HEARTS = 3;
    private const int JELLIES = 3;

    /// <summary>
    /// Moves played on a three-heart, three-jelly level (c catch, m miss, f fall, x taken by an item, o one
    /// more try, w none left), whether it is endless, and what the tally then holds: hearts, stars, finished,
    /// caught, and the results it raised, in order ("won 3", "lost"). The counter and progress bar follow from finished.
    /// </summary>
    public static TheoryData<string, bool, int, int, int, int, string[]> Plays => new()
    {
        { "", false, 3, 3, 0, 0, [] },
        { "ccc", false, 3, 3, 3, 3, ["won 3"] },
        { "cmcc", false, 2, 2, 3, 3, ["won 2"] },
        { "ccf", false, 2, 2, 3, 2, ["won 2"] },
        { "fff", false, 0, 1, 3, 0, ["lost"] },
        { "mmm", false, 0, 1, 0, 0, ["lost"] },
        { "mmmm", false, 0, 1, 0, 0, ["lost"] },
        { "mmmocc", false, 1, 1, 2, 2, ["lost"] },
        { "mmmoccc", false, 1, 1, 3, 3, ["lost", "won 1"] },
        { "mmmof", false, 0, 1, 1, 0, ["lost", "lost"] },
        { "xxc", false, 3, 3, 3, 1, ["won 3"] },
        { "mw", false, 2, 2, 0, 0, ["won 2"] },
        { "cccccc", true, 3, 3, 6, 6, [] },
        { "ccffm", true, 0, 1, 4, 2, ["lost"] },
    };

    /// <summary>
    /// In "fff" the third fall finishes the last jelly and takes the last heart at once, and that
    /// counts as lost, not won. "mmmm" raises a single "lost", since a miss with no hearts left
    /// changes nothing, while "mmmof" raises two because the extra try reopened the level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void A_level_is_counted_and_decided_by_its_moves(string moves, bool endless, int hearts, int stars, int finished, int caught, string[] results)
    {
        var (tally, raised) = Level(endless);

        Play(tally, moves);

        Assert.Equal(hearts, tally.Hearts);
        Assert.Equal(stars, tally.Stars);
        Assert.Equal(finished, tally.Finished);
        Assert.Equal(caught, tally.Caught);
        Assert.Equal(results, raised);
        // An endless run keeps the full jelly count, while a normal one counts down: "cmcc" ends
        // at 3 - 3 = 0.
        Assert.Equal(endless ? JELLIES : JELLIES - finished, tally.Remaining);
        // Six catches in an endless run would give 1 - 6/3 = -1, so progress is held at 0.
        Assert.Equal(Math.Max(0f, 1f - ((float)finished / JELLIES)), tally.Progress, 5);
    }

    [Fact]
    public void A_new_run_counts_from_nothing()
    {
        var (tally, _) = Level(endless: false);
        Play(tally, "cf");

        tally.StartRun(endless: false);

        Assert.Equal(0, tally.JellyCount);
        Assert.Equal(0, tally.Finished);
        Assert.Equal(0, tally.Caught);
    }

    [Fact]
    public void New_hearts_bring_back_full_stars()
    {
        var (tally, _) = Level(endless: false);
        Play(tally, "mmmo");

        // The tally is down to one heart and one star here, so both have to come from StartLevel
        // and not from what was left.
        tally.StartLevel(5);

        Assert.Equal(5, tally.Hearts);
        Assert.Equal(LevelTally.FULL_STARS, tally.Stars);
    }

    private static (LevelTally Tally, List<string> Raised) Level(bool endless)
    {
        var tally = new LevelTally();
        var raised = new List<string>();
        tally.LevelEnded += r => raised.Add(r.Won ? $"won {r.Stars}" : "lost");
        tally.StartRun(endless);
        tally.StartLevel(HEARTS);
        // StartRun sets the jelly count back to zero, so the count must be set after it.
        tally.SetJellyCount(JELLIES);
        return (tally, raised);
    }

    private static void Play(LevelTally tally, string moves)
    {
        foreach (var move in moves)
        {
            tally.Apply(move switch
            {
                'c' => JellyOutcome.Caught,
                'm' => JellyOutcome.Missed,
                'f' => JellyOutcome.FellThrough,
                'x' => JellyOutcome.TakenByItem,
                'o' => JellyOutcome.OneMoreTry,
                'w' => JellyOutcome.NoneLeft,
                _ => throw new ArgumentException($"No move '{move}'.", nameof(moves)),
            });
        }
    }
}
