namespace Jellyfall.Play.Results;

/// <summary>What the loop reports to its <see cref="LevelTally"/> about the level's jellies.</summary>
public enum JellyOutcome
{
    /// <summary>A shot caught the target: finished and caught.</summary>
    Caught,

    /// <summary>A shot at the wrong box: one heart, nothing finished.</summary>
    Missed,

    /// <summary>A jelly reached the fail zone: finished, and one heart.</summary>
    FellThrough,

    /// <summary>An item took a jelly off the field: finished, neither caught nor lost.</summary>
    TakenByItem,

    /// <summary>One more try after a lost level: a single heart, and at most one star.</summary>
    OneMoreTry,

    /// <summary>Nothing is left to play: the level is won with the stars it has.</summary>
    NoneLeft,
}
