namespace Jellyfall.Core;

/// <summary>How the last cloud load of <see cref="ResourceHandler"/> ended.</summary>
public enum CloudLoadOutcome
{
    /// <summary>No load has ended yet, or one is under way.</summary>
    None,

    /// <summary>A record came and was applied to the device.</summary>
    Applied,

    /// <summary>The cloud holds no record for this account.</summary>
    Empty,

    /// <summary>The load could not start: nobody signed in, another transfer under way, or no saved-game front.</summary>
    Refused,

    /// <summary>The service failed to open or read the saved game.</summary>
    Failed,

    /// <summary>A record came but was damaged; it was refused whole.</summary>
    Damaged,
}
