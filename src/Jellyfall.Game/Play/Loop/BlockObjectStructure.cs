namespace Jellyfall.Play.Loop;

/// <summary>
/// The fall state shared by every jelly of a level, so a change reaches the whole field at once. Only its
/// <see cref="PlayField"/> changes it.
/// </summary>
public sealed class BlockObjectStructure
{
    /// <summary>When set, no jelly of the level moves.</summary>
    public bool isStop { get; internal set; }

    /// <summary>Fall speed in world units per second.</summary>
    public float speed { get; internal set; } = 1.5f;
}
