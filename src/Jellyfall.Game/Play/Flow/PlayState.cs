namespace Jellyfall.Play.Flow;

/// <summary>Where the play scene stands with its level.</summary>
public enum PlayState
{
    /// <summary>The start popup, or the opening sequence before its second box.</summary>
    Waiting,

    /// <summary>Jellies may be caught and lost; the game clock runs.</summary>
    Playing,

    /// <summary>Play halted behind the pause popup.</summary>
    Paused,

    /// <summary>The level is won or lost.</summary>
    Over,
}
