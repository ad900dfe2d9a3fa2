namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// How many leading elements (in drawing order) the cached static layer holds: those that did not change
/// since the last frame. The layer shrinks at once when one of its elements changes, and grows only when a
/// longer lead has held for two frames running, so elements that change now and then do not rebuild it
/// every frame. A lead too short to pay for copying the layer is not cached.
/// </summary>
internal static class StaticLayerRule
{
    /// <summary>Fewer leading elements than this cost less to draw than the layer costs to copy.</summary>
    public const int MIN_ELEMENTS = 4;

    /// <summary>Drawn frames in a row without a layer after which its render target is let go: the screen has no use for it.</summary>
    public const int RELEASE_AFTER_FRAMES = 120;

    /// <param name="cached">Elements the layer holds now (0: no layer).</param>
    /// <param name="unchangedLead">Leading elements unchanged since the last drawn frame.</param>
    /// <param name="previousLead">The same count one drawn frame earlier.</param>
    /// <returns>The elements the layer should hold for this frame; a count other than <paramref name="cached"/> means drawing it again.</returns>
    public static int Decide(int cached, int unchangedLead, int previousLead)
    {
        var heldTwice = Math.Min(unchangedLead, previousLead);
        var wanted = unchangedLead < cached ? unchangedLead : Math.Max(cached, heldTwice);
        return wanted < MIN_ELEMENTS ? 0 : wanted;
    }
}
