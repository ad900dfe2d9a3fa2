namespace Jellyfall.Play.Results;

/// <summary>
/// The score of one level, and its rules: hearts and the star rating they leave, and jellies finished and
/// caught. It draws nothing. The loop alone reports to it (the reports are internal, and a test checks that
/// nothing outside the loop calls them); each report counts, applies the rules, then raises
/// <see cref="LevelEnded"/> when it decided the level and <see cref="Applied"/> in every case. Menus and
/// displays read it and subscribe.
/// </summary>
public sealed class LevelTally
{
    public const int FULL_STARS = 3;

    public int Hearts { get; private set; } = 1;

    /// <summary>The stars the level is heading for: one fewer per heart lost, at most one after one more try.</summary>
    public int Stars { get; private set; } = FULL_STARS;

    /// <summary>Jellies the level has to finish; in endless play the size of each batch.</summary>
    public int JellyCount { get; private set; }

    /// <summary>Jellies finished: caught, lost in the fail zone or taken by an item.</summary>
    public int Finished { get; private set; }

    public int Caught { get; private set; }

    /// <summary>Endless play is never won by count; it ends with the last heart.</summary>
    public bool Endless { get; private set; }

    /// <summary>What the jelly counter shows: the jellies left, or the batch size in endless play.</summary>
    public int Remaining => Endless ? JellyCount : JellyCount - Finished;

    /// <summary>1 while no jelly is finished, 0 when all are.</summary>
    public float Progress => JellyCount == 0 ? 1f : Math.Clamp(1f - ((float)Finished / JellyCount), 0f, 1f);

    /// <summary>Raised by the report that decides the level.</summary>
    public event Action<LevelResult>? LevelEnded;

    /// <summary>Raised after every report, once its counts are applied and a decided level has ended.</summary>
    public event Action<JellyOutcome>? Applied;

    /// <summary>A new level's hearts and full stars.</summary>
    internal void StartLevel(int hearts)
    {
        Hearts = hearts;
        Stars = FULL_STARS;
    }

    /// <summary>A new run of the loop: nothing finished, nothing to finish yet.</summary>
    internal void StartRun(bool endless)
    {
        Endless = endless;
        JellyCount = 0;
        Finished = 0;
        Caught = 0;
    }

    internal void SetJellyCount(int count) => JellyCount = count;

    internal void Apply(JellyOutcome outcome)
    {
        var decided = outcome switch
        {
            JellyOutcome.Caught => _catch(),
            JellyOutcome.Missed => _loseHeart(),
            JellyOutcome.FellThrough => _fall(),
            JellyOutcome.TakenByItem => _takeAway(),
            JellyOutcome.OneMoreTry => _oneMoreTry(),
            JellyOutcome.NoneLeft => _won(),
            _ => throw new ArgumentOutOfRangeException(nameof(outcome), outcome, "No such jelly outcome."),
        };
        if (decided is { } result)
        {
            LevelEnded?.Invoke(result);
        }

        Applied?.Invoke(outcome);
    }

    private LevelResult? _catch()
    {
        Caught += 1;
        Finished += 1;
        return _wonIfAllFinished();
    }

    private LevelResult? _fall()
    {
        Finished += 1;
        return _loseHeart() ?? _wonIfAllFinished();
    }

    private LevelResult? _takeAway()
    {
        Finished += 1;
        return null;
    }

    private LevelResult? _oneMoreTry()
    {
        Hearts = 1;
        Stars = 1;
        return null;
    }

    private LevelResult? _won() => new LevelResult(true, Stars);

    // The loss of the last heart decides the level; with none left nothing changes.
    private LevelResult? _loseHeart()
    {
        if (Hearts <= 0)
        {
            return null;
        }

        Hearts -= 1;
        if (Hearts < 1)
        {
            return new LevelResult(false, 0);
        }

        Stars -= 1;
        return null;
    }

    private LevelResult? _wonIfAllFinished() =>
        !Endless && Finished >= JellyCount && Hearts > 0 ? _won() : null;
}
