using Jellyfall.Platform.Services;
using Jellyfall.Platform.Storage;
using Jellyfall.Records;

namespace Jellyfall.Tests.Records;

/// <summary>The kept runs: the last 50 and each level's best survive; a damaged entry is refused alone and kept as it is.</summary>
public class RunLibraryTests
{
    private readonly InMemoryReplayStore _store = new();
    private readonly MemoryLog _log = new();

    private RunLibrary Library => new(_store, _log);

    [Fact]
    public void The_last_fifty_and_each_levels_best_are_kept()
    {
        var start = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        // The best of level 1 is played first; 60 lost runs of levels 1 and 2 follow it.
        Library.Keep(RunRecordFormatTests.Sample(start, RunOutcome.Won, 3, level: 1));
        for (var i = 1; i <= 60; i++)
        {
            Library.Keep(RunRecordFormatTests.Sample(start.AddMinutes(i), RunOutcome.Lost, 0, level: 1 + (i % 2)));
        }

        var kept = Library.All();

        // Level 1's win, level 2's first loss (no later one beats it), and the last 50.
        Assert.Equal(RunLibrary.KEEP_LAST + 2, kept.Count);
        Assert.Equal(RunOutcome.Won, kept[0].Run.Result.Outcome);
        Assert.Equal((start.AddMinutes(1), 2), (kept[1].Run.StartedAt, kept[1].Run.Level));
        Assert.Equal(start.AddMinutes(11), kept[2].Run.StartedAt);
        Assert.Equal(start.AddMinutes(60), kept[^1].Run.StartedAt);
    }

    [Fact]
    public void Two_runs_started_in_the_same_millisecond_are_both_kept()
    {
        Library.Keep(RunRecordFormatTests.Sample());
        Library.Keep(RunRecordFormatTests.Sample());

        Assert.Equal(2, Library.All().Count);
    }

    [Fact]
    public void A_damaged_entry_is_refused_alone_with_a_log_line_and_left_in_place()
    {
        Library.Keep(RunRecordFormatTests.Sample(level: 1));
        Library.Keep(RunRecordFormatTests.Sample(level: 2));
        var damaged = _store.Names().Order(StringComparer.Ordinal).First();
        var text = _store.Read(damaged)!;
        _store.Write(damaged, text.Replace("level 1", "level 9"));

        var kept = Library.All();

        Assert.Equal(2, Assert.Single(kept).Run.Level);
        Assert.True(_log.Contains($"the replay {damaged} is refused: it is damaged"));
        Assert.Equal(text.Replace("level 1", "level 9"), _store.Read(damaged));
    }

    [Theory]
    [InlineData("../settings")]
    [InlineData("Run")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_store_takes_no_name_that_could_be_a_path(string name)
    {
        Assert.Throws<ArgumentException>(() => _store.Write(name, "x"));
    }
}
