/*
 * Draws a picture through the shared PictureDrawer and reports what the renderer needs around
 * that: the values its look depends on, the pixels it may cover and the sprite to load beforehand.
 * A value that changes the drawing must also reach Note, or the change can go unseen.
 */
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering.Kinds;

/// <summary>A sprite or plain rectangle, cut by its fill and nine-sliced by its border (see <see cref="PictureDrawer"/>).</summary>
internal sealed class PictureKind : DrawnKindOf<Picture>
{
    protected override void Draw(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, Picture picture, float opacity, float shade) =>
        drawers.Pictures.Draw(batch, picture, opacity, shade);

    protected override void Note(FrameFingerprint fingerprint, Picture picture)
    {
        fingerprint.Note(picture.Sprite);
        fingerprint.Note(picture.FillAmount);
        fingerprint.Note((int)picture.FillMethod);
        fingerprint.Note(picture.SliceBorder);
        // PictureDrawer multiplies the slice border by the world scale, so the scale shapes the
        // corners too.
        fingerprint.Note(picture.Object.WorldScale);
        fingerprint.NoteWidget(picture);
    }

    protected override void AddBounds(SceneDrawers drawers, Picture picture, PixelRegion region, float scale) =>
        region.Add(CanvasRect.From(picture.LayoutRect), scale);

    protected override string? Picture(Picture picture) => picture.Sprite;
}
