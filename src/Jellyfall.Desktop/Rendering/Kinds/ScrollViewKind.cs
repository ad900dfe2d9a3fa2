/*
 * Draws a scroll view's own rectangle in its tinted colour and reports the same rectangle as its
 * bounds. SceneWalker visits the view before it begins the clip, so this backing lies under the
 * children.
 */
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering.Kinds;

/// <summary>A scroll view's plain backing rectangle; the walker clips its children to it.</summary>
internal sealed class ScrollViewKind : DrawnKindOf<ScrollView>
{
    protected override void Draw(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, ScrollView view, float opacity, float shade)
    {
        var tint = Tint.Of(view.Color, opacity, shade);
        // A null name gives the white pixel and leaves the tint as it is; only an unknown name
        // swaps in the placeholder colour.
        var image = drawers.Pictures.Image(null, ref tint, shade);
        batch.Draw(image.Texture, CanvasRect.From(view.LayoutRect), image.Source, tint);
    }

    protected override void Note(FrameFingerprint fingerprint, ScrollView view) => fingerprint.NoteWidget(view);

    protected override void AddBounds(SceneDrawers drawers, ScrollView view, PixelRegion region, float scale) =>
        region.Add(CanvasRect.From(view.LayoutRect), scale);
}
