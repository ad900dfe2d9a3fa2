using System.Numerics;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Platform.Animation;

/// <summary>A straight line between two points given relative to the object, in the object's own units.</summary>
public sealed class LineRenderer : Component
{
    public Vector2 Start { get; set; }

    public Vector2 End { get; set; }

    /// <summary>Width in layout units.</summary>
    public float Width { get; set; } = 8f;

    public Color Color { get; set; } = Color.White;
}
