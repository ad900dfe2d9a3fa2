/*
 * Bridges the untyped calls made through DrawnKind to overloads that take the concrete component
 * type. Each sealed override casts the component and forwards to its protected namesake, so a kind
 * implements only the typed side. The cast holds because DrawnKinds looks a kind up by the
 * component's exact runtime type, which is the Type reported here; a component of another type
 * would throw InvalidCastException.
 */
using System.Diagnostics.CodeAnalysis;
using Jellyfall.Platform.Scene;
using Point = Microsoft.Xna.Framework.Point;

namespace Jellyfall.Desktop.Rendering.Kinds;

/// <summary>A <see cref="DrawnKind"/> written against its component type: the table hands each kind only its own components.</summary>
internal abstract class DrawnKindOf<[DynamicallyAccessedMembers(CheckedMembers)] T> : DrawnKind
    where T : Component
{
    [DynamicallyAccessedMembers(CheckedMembers)]
    public sealed override Type Type => typeof(T);

    /// <summary>
    /// The cast also picks the overload: with a plain Component the call would bind to this method
    /// again and recurse without end.
    /// </summary>
    public sealed override void Draw(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, Component component, float opacity, float shade) =>
        Draw(drawers, batch, layers, (T)component, opacity, shade);

    public sealed override void Note(FrameFingerprint fingerprint, Component component) => Note(fingerprint, (T)component);

    public sealed override void AddBounds(SceneDrawers drawers, Component component, PixelRegion region, float scale) =>
        AddBounds(drawers, (T)component, region, scale);

    public sealed override string? Picture(Component component) => Picture((T)component);

    public sealed override void Prepare(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, Component component, float opacity, float scale, Point canvasPixels) =>
        Prepare(drawers, batch, layers, (T)component, opacity, scale, canvasPixels);

    protected abstract void Draw(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, T component, float opacity, float shade);

    protected abstract void Note(FrameFingerprint fingerprint, T component);

    protected abstract void AddBounds(SceneDrawers drawers, T component, PixelRegion region, float scale);

    /// <summary>
    /// Null means there is no picture to load, so only kinds that show one override this.
    /// </summary>
    protected virtual string? Picture(T component) => null;

    protected virtual void Prepare(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, T component, float opacity, float scale, Point canvasPixels)
    {
    }
}
