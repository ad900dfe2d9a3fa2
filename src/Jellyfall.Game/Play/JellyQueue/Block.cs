using Jellyfall.Rules;

namespace Jellyfall.Play.JellyQueue;

/// <summary>One jelly of a level, or one face of the level's answer set.</summary>
public sealed class Block
{
    /// <summary>The jelly's face.</summary>
    public string? imageSprite;

    /// <summary>Double jelly only: the face it changes into after its first match.</summary>
    public string? addtionalSprite;

    /// <summary>Answer-set records only: the picture of the bubble shot fired from the box showing this face.</summary>
    public string? bombImateSprite;

    /// <summary>Answer position (0 to 4) whose face this jelly shows; in the answer set, the record's own position.</summary>
    public int touchValue;

    /// <summary>Double jelly only: answer position of the second face.</summary>
    public int addtionalValue;

    /// <summary>The rule's verdict for this jelly; none for answer-set records.</summary>
    public GameRuleEvent? gameRule;
}
