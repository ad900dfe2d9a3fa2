namespace Jellyfall.Play.Results;

/// <summary>
/// The score of one level, and its rules: hearts and the star rating they leave, jellies finished and caught,
/// and whether a shot is in flight. It draws nothing; each operation counts, applies the rules, and then
/// raises <see cref="LevelEnded"/> when the level is decided by it.
/// </summary>
public sealed class LevelTally
{
    public const int FULL_STARS = 3;

    public int Hearts { get; private set; } = 1;

    /// <summary>The stars the level is heading for: one fewer per heart lost, at most one after one more try.</summary>
    public int Stars { get; private set; } = FULL_STARS;

    /// <summary>Jellies the level has to finish; in endless play the size of each batch.</summary>
    public int JellyCount { get; private set; }

    /// <summary>Jellies finished: caught, lost in the fail zone or cleared away.</summary>
    public int Finished { get; private set; }

    public int Caught { get; private set; }

    /// <summary>No shot is in flight and nothing holds the touches: a touched box may fire.</summary>
    public bool CanFire { get; private set; } = true;

    /// <summary>Endless play is never won by count; it ends with the last heart.</summary>
    public bool Endless { get; private set; }

    /// <summary>What the jelly counter shows: the jellies left, or the batch size in endless play.</summary>
    public int Remaining => Endless ? JellyCount : JellyCount - Finished;

    /// <summary>1 while no jelly is finished, 0 when all are.</summary>
    public float Progress => JellyCount == 0 ? 1f : Math.Clamp(1f - ((float)Finished / JellyCount), 0f, 1f);

    /// <summary>Raised by the operation that decides the level.</summary>
    public event Action<LevelResult>? LevelEnded;

    /// <summary>A new run of the loop: nothing finished, no shot in flight.</summary>
    public void ResetCounts(bool endless)
    {
        Endless = endless;
        JellyCount = 0;
        Finished = 0;
        Caught = 0;
        CanFire = true;
    }

    /// <summary>A new level's hearts and full stars.</summary>
    public void ResetHearts(int hearts)
    {
        Hearts = hearts;
        Stars = FULL_STARS;
    }

    public void SetJellyCount(int count) => JellyCount = count;

    /// <summary>Takes the one shot allowed in flight; false when a shot is already flying.</summary>
    public bool TryFire()
    {
        if (!CanFire)
        {
            return false;
        }

        CanFire = false;
        return true;
    }

    /// <summary>The shot met its jelly or was lost, or a guide lets the player touch again.</summary>
    public void AllowShots() => CanFire = true;

    /// <summary>Holds the touches without a shot, while a guide explains the field.</summary>
    public void HoldShots() => CanFire = false;

    public void Catch()
    {
        Caught += 1;
        Finished += 1;
        _raiseIfAllFinished();
    }

    /// <summary>A shot at the wrong box: one heart.</summary>
    public void Miss() => _loseHeart();

    /// <summary>A jelly reached the fail zone: it is finished, and costs a heart.</summary>
    public void Fall()
    {
        Finished += 1;
        if (_loseHeart())
        {
            _raiseIfAllFinished();
        }
    }

    /// <summary>A jelly taken off the field by an item: finished, neither caught nor lost.</summary>
    public void Clear() => Finished += 1;

    /// <summary>One more try after a lost level: a single heart, and at most one star.</summary>
    public void OneMoreTry()
    {
        Hearts = 1;
        Stars = 1;
    }

    /// <summary>Nothing is left to play: the level is won with the stars it has.</summary>
    public void Win() => LevelEnded?.Invoke(new LevelResult(true, Stars));

    // True while hearts are left after the loss.
    private bool _loseHeart()
    {
        if (Hearts <= 0)
        {
            return false;
        }

        Hearts -= 1;
        if (Hearts < 1)
        {
            LevelEnded?.Invoke(new LevelResult(false, 0));
            return false;
        }

        Stars -= 1;
        return true;
    }

    private void _raiseIfAllFinished()
    {
        if (!Endless && Finished >= JellyCount && Hearts > 0)
        {
            Win();
        }
    }
}
