using Jellyfall.Records;

namespace Jellyfall.Core;

/// <summary>
/// The run the next play scene replays instead of being played: set by whoever opens a replay, taken by the
/// play scene's builder. Null: the scene is played.
/// </summary>
public static class ReplayChoice
{
    private static RunRecord? _pending;

    public static void Set(RunRecord run) => _pending = run;

    /// <summary>The run to replay, once: the scene after it is played again.</summary>
    public static RunRecord? Take()
    {
        var run = _pending;
        _pending = null;
        return run;
    }

    internal static void ResetProcessState() => _pending = null;
}
