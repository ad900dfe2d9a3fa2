/*
 * Passes a text to the shared TextDrawer in two phases: Prepare draws a faded outlined text into a
 * layer before the frame, and Draw later lays that layer or draws the glyphs in place. Both must
 * run with the same opacity for Draw to find what Prepare made.
 */
using Jellyfall.Platform.UI;
using Point = Microsoft.Xna.Framework.Point;

namespace Jellyfall.Desktop.Rendering.Kinds;

/// <summary>A wrapped, aligned, optionally outlined text; faded outlined ones are drawn ahead into layers (see <see cref="TextDrawer"/>).</summary>
internal sealed class TextKind : DrawnKindOf<Text>
{
    protected override void Draw(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, Text text, float opacity, float shade) =>
        drawers.Texts.Draw(batch, text, opacity, layers);

    protected override void Note(FrameFingerprint fingerprint, Text text)
    {
        fingerprint.Note(text.Value);
        fingerprint.Note(text.FontSize);
        fingerprint.Note(text.OutlineColor ?? Color.Clear);
        // Keeps a text without an outline apart from one whose outline is clear, since both note
        // the same colour above.
        fingerprint.Note(text.OutlineColor is null ? 0 : 1);
        fingerprint.Note(text.OutlineWidth);
        fingerprint.Note((int)text.Alignment);
        fingerprint.Note(text.Object.WorldScale);
        fingerprint.NoteWidget(text);
    }

    /// <summary>
    /// Measured from the wrapped lines, as glyphs and outline can reach past the layout rectangle.
    /// </summary>
    protected override void AddBounds(SceneDrawers drawers, Text text, PixelRegion region, float scale) =>
        region.Add(drawers.Texts.Bounds(text, scale), scale);

    protected override void Prepare(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, Text text, float opacity, float scale, Point canvasPixels) =>
        drawers.Texts.Prepare(batch, text, opacity, layers, scale, canvasPixels);
}
