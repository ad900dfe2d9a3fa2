namespace Jellyfall.Records;

/// <summary>
/// How a run ended, and the frame it ended in: what a replay must make again exactly. <see cref="Fates"/>
/// has one letter per report about the level's jellies, in order (see <c>RunFates</c> in play).
/// </summary>
public sealed record RunResult(RunOutcome Outcome, int Hearts, int Stars, int Caught, int Finished, int EndStep, string Fates)
{
    /// <summary>What Unlimited counts as the score: the jellies caught.</summary>
    public int Score => Caught;

    /// <summary>Better than <paramref name="other"/>: won before not, then more stars, then more caught.</summary>
    public bool Beats(RunResult other) =>
        (Outcome == RunOutcome.Won, Stars, Caught).CompareTo((other.Outcome == RunOutcome.Won, other.Stars, other.Caught)) > 0;
}
