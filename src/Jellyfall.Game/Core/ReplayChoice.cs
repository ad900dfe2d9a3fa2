using Jellyfall.Records;

namespace Jellyfall.Core;

/// <summary>
/// The run the next play scene replays instead of being played, and the jelly to hold at (after that many
/// jellies are judged; none: play from the start): set by <see cref="ReplaySession"/>, taken by the play
/// scene's builder.
/// </summary>
public static class ReplayChoice
{
    private static (RunRecord Run, int? HoldAt)? _pending;

    public static void Set(RunRecord run, int? holdAt = null) => _pending = (run, holdAt);

    /// <summary>The run to replay, once: the scene after it is played again.</summary>
    public static (RunRecord Run, int? HoldAt)? Take()
    {
        var pending = _pending;
        _pending = null;
        return pending;
    }

    internal static void ResetProcessState() => _pending = null;
}
