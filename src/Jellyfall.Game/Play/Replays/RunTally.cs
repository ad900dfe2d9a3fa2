using System.Text;
using Jellyfall.Play.Results;
using Jellyfall.Records;

namespace Jellyfall.Play.Replays;

/// <summary>
/// Follows a level's tally through one run: the fate of every jelly in order (one letter each) and whether
/// the level is decided, so the recorder and the replay read a run's result the same way.
/// </summary>
internal sealed class RunTally
{
    private readonly LevelTally _tally;
    private readonly StringBuilder _fates = new();
    private RunOutcome _outcome = RunOutcome.Left;

    public RunTally(LevelTally tally)
    {
        _tally = tally;
        tally.LevelEnded += r => _outcome = r.Won ? RunOutcome.Won : RunOutcome.Lost;
        tally.Applied += _applied;
    }

    /// <summary>Won or lost, and not taken on by one more try.</summary>
    public bool Decided => _outcome != RunOutcome.Left;

    /// <summary>Reports about jellies so far in this run.</summary>
    public int Judged => _fates.Length;

    public void Restart()
    {
        _fates.Clear();
        _outcome = RunOutcome.Left;
    }

    public RunResult Result(int endStep) =>
        new(_outcome, _tally.Hearts, _tally.Stars, _tally.Caught, _tally.Finished, endStep, _fates.ToString());

    /// <summary>The letter of each fate: caught, missed, fell, taken by an item, one more try, none left.</summary>
    public static char Letter(JellyOutcome outcome) => "cmftoN"[(int)outcome];

    private void _applied(JellyOutcome outcome)
    {
        _fates.Append(Letter(outcome));
        if (outcome == JellyOutcome.OneMoreTry)
        {
            _outcome = RunOutcome.Left;
        }
    }
}
