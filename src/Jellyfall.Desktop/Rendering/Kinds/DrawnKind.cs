using System.Diagnostics.CodeAnalysis;
using Jellyfall.Platform.Scene;
using Point = Microsoft.Xna.Framework.Point;

namespace Jellyfall.Desktop.Rendering.Kinds;

/// <summary>
/// Everything the window knows of one kind of drawn component: how it is drawn, what in it changes the
/// picture, which canvas pixels it may cover and which picture it shows. A new drawn property is added in
/// its kind's file only; a new kind is one more file and a line in <see cref="DrawnKinds"/>.
/// </summary>
internal abstract class DrawnKind
{
    /// <summary>What of a drawn component type the drawing checks reach by reflection, so a trimmed build keeps it.</summary>
    public const DynamicallyAccessedMemberTypes CheckedMembers =
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    /// <summary>The component type this kind draws.</summary>
    [DynamicallyAccessedMembers(CheckedMembers)]
    public abstract Type Type { get; }

    public abstract void Draw(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, Component component, float opacity, float shade);

    /// <summary>Notes every value <see cref="Draw"/> reads, so a change in any of them draws the next frame.</summary>
    public abstract void Note(FrameFingerprint fingerprint, Component component);

    /// <summary>Adds the canvas pixels the component may cover, drawn at <paramref name="scale"/> pixels per unit.</summary>
    public abstract void AddBounds(SceneDrawers drawers, Component component, PixelRegion region, float scale);

    /// <summary>The picture the component shows now, which must be loaded before the frame; null for none.</summary>
    public virtual string? Picture(Component component) => null;

    /// <summary>Draws what must be drawn off screen before the frame binds its target (see <see cref="TextLayers"/>).</summary>
    /// <param name="canvasPixels">The canvas's size on the frame's target, at <paramref name="scale"/> pixels per unit.</param>
    public virtual void Prepare(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, Component component, float opacity, float scale, Point canvasPixels)
    {
    }
}
