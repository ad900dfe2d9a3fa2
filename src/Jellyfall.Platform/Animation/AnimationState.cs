namespace Jellyfall.Platform.Animation;

/// <summary>A named state of an animator: a length, looping or not, its tracks and its behaviours.</summary>
public sealed class AnimationState
{
    public AnimationState(string name, float length, bool loop = false)
    {
        if (length <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(length), "A state lasts longer than 0 s.");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public List<AnimationTrack> Tracks { get; } = new();

    public List<StateBehaviour> Behaviours { get; } = new();

    /// <summary>The state to go to when a non-looping state ends; null stays on the last frame.</summary>
    public string? Next { get; init; }
}
