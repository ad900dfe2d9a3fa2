using Jellyfall.Play.Loop;

namespace Jellyfall.Play.Jelly;

/// <summary>Marks the fail zone at the bottom of the field; jellies recognise it by its tag "FailZone".</summary>
public sealed class FailZone : Component
{
    public const string TAG = "FailZone";

    public PlayBlocks playBlocks = null!;
}
