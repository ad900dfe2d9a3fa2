using Jellyfall.Core;
using Jellyfall.Records;

namespace Jellyfall.Menus.Records;

/// <summary>
/// What the records screen shows, from the stored stars of each level and the kept runs: per stage kind the
/// levels with their stars, best and last run; Unlimited's scores over time; and the jellies caught and
/// missed and the time played in the kept runs.
/// </summary>
public sealed class RecordsSummary
{
    private readonly IReadOnlyList<RunRecord> _runs;
    private readonly StageObject _stages;

    public RecordsSummary(IReadOnlyList<RunRecord> runs, StageObject stages)
    {
        _runs = runs;
        _stages = stages;
    }

    public IReadOnlyList<LevelRecord> Levels(string kind)
    {
        var stars = _stages.GetLevelList(kind) ?? new int[StageObject.LEVEL_COUNT];
        return Enumerable.Range(1, StageObject.LEVEL_COUNT).Select(level =>
        {
            var runs = _runs.Where(r => r.Kind == kind && r.Level == level).ToList();
            var best = runs.Count == 0 ? null : runs.Aggregate((a, b) => b.Result.Beats(a.Result) ? b : a);
            return new LevelRecord(level, stars[level - 1], best, runs.LastOrDefault());
        }).ToList();
    }

    /// <summary>The stars won in a kind's levels (a locked level has none).</summary>
    public int StarTotal(string kind) => Levels(kind).Sum(l => Math.Max(0, l.Stars));

    public int StarTotal() => ContractsTables.STAGE_KINDS.Where(k => k != ContractsTables.STAGE_KIND_UNLIMINT).Sum(StarTotal);

    /// <summary>Every kept Unlimited run's score with the day it was played, oldest first.</summary>
    public IReadOnlyList<(DateTime PlayedAt, int Score, RunRecord Run)> UnlimitedScores() =>
        _runs.Where(r => r.Kind == ContractsTables.STAGE_KIND_UNLIMINT).Select(r => (r.StartedAt, r.Result.Score, r)).ToList();

    public IReadOnlyList<int> BestUnlimitedScores(int count) =>
        UnlimitedScores().Select(s => s.Score).OrderDescending().Take(count).ToList();

    public int Caught => _runs.Sum(r => r.Result.Fates.Count(f => f == 'c'));

    /// <summary>Shots at the wrong box and jellies that fell through.</summary>
    public int Missed => _runs.Sum(r => r.Result.Fates.Count(f => f is 'm' or 'f'));

    public TimeSpan TimePlayed => TimeSpan.FromSeconds(_runs.Sum(r => (double)r.Result.EndStep) / 60);
}
