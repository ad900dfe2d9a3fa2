using Jellyfall.Play.Jelly;

namespace Jellyfall.Play.Loop;

/// <summary>What the tutorial, the items and the answer boxes see of the field: the target, and whether a touch may fire.</summary>
public interface IFieldTarget
{
    BlockObject? lastBlockObject { get; }

    bool enableTouchBlock { get; }
}
