namespace Jellyfall.Play.Jelly;

/// <summary>A bubble shot fired from an answer box; judged by the first released jelly it meets.</summary>
public sealed class Bomb : Component
{
    public const string TAG = "Bomb";

    /// <summary>Index of the answer box it was fired from.</summary>
    public int index = -1;

    /// <summary>Already judged against a jelly: no second jelly may judge it.</summary>
    public bool isBombed;

    /// <summary>The shot's picture (template part); a caught jelly takes it on.</summary>
    public Picture image = null!;
}
