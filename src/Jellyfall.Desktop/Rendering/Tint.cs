using XnaColor = Microsoft.Xna.Framework.Color;
using Colour = Jellyfall.Platform.UI.Color;

namespace Jellyfall.Desktop.Rendering;

/// <summary>Turns a scene colour into the premultiplied colour SpriteBatch blends with.</summary>
internal static class Tint
{
    public static readonly Colour Placeholder = new(1f, 0.25f, 0.85f);

    /// <param name="opacity">The object's opacity, multiplied down the tree.</param>
    /// <param name="shade">Brightness factor, below 1 for a held button.</param>
    public static XnaColor Of(Colour colour, float opacity, float shade = 1f)
    {
        var a = Math.Clamp(colour.A * opacity, 0f, 1f);
        return new XnaColor(colour.R * shade * a, colour.G * shade * a, colour.B * shade * a, a);
    }
}
