/*
 * Connects line components to EffectDrawer, which does both the drawing and the measuring, while
 * Note records the inputs that work depends on.
 */
using Jellyfall.Platform.Animation;

namespace Jellyfall.Desktop.Rendering.Kinds;

/// <summary>A straight line of a width and colour between two points of its object (see <see cref="EffectDrawer"/>).</summary>
internal sealed class LineKind : DrawnKindOf<LineRenderer>
{
    protected override void Draw(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, LineRenderer line, float opacity, float shade) =>
        drawers.Effects.Draw(batch, line, opacity, shade);

    /// <summary>
    /// The end points are in the object's own units, so its scale and position move the line even
    /// when Start and End stay put. Both positions are noted though IsLayout selects one.
    /// </summary>
    protected override void Note(FrameFingerprint fingerprint, LineRenderer line)
    {
        fingerprint.Note(line.Start);
        fingerprint.Note(line.End);
        fingerprint.Note(line.Width);
        fingerprint.Note(line.Color);
        fingerprint.Note(line.Object.IsLayout ? 1 : 0);
        fingerprint.Note(line.Object.LayoutPosition);
        fingerprint.Note(line.Object.WorldPosition);
        fingerprint.Note(line.Object.WorldScale);
    }

    protected override void AddBounds(SceneDrawers drawers, LineRenderer line, PixelRegion region, float scale) =>
        drawers.Effects.AddBounds(region, line, scale);
}
