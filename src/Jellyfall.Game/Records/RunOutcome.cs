namespace Jellyfall.Records;

public enum RunOutcome
{
    Won,
    Lost,

    /// <summary>Left before the level was decided (home, retry, the window closed).</summary>
    Left,
}
