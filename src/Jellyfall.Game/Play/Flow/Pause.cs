namespace Jellyfall.Play.Flow;

/// <summary>Marks the pause popup of the play scene; the popup's buttons call the play scene controller.</summary>
public sealed class Pause : Component
{
}
