namespace Jellyfall.Platform.Animation;

/// <summary>
/// Leaves <see cref="From"/> (any state when null) for <see cref="To"/> when the condition on the animator's
/// parameters holds; with <see cref="AtEnd"/> only once the state has played through.
/// </summary>
public sealed record AnimationTransition(string? From, string To, Func<Animator, bool> Condition, bool AtEnd = false);
