using SkiaSharp;

namespace Jellyfall.AssetGen.Kit;

/// <summary>One picture of the atlas: its name, its size in layout units and how to draw it in those units.</summary>
internal sealed record SpriteDef(string Name, float Width, float Height, Action<SKCanvas> Draw)
{
    /// <summary>The sprite's size in pixels in a set of <paramref name="pixelsPerUnit"/> pixels per layout unit.</summary>
    public (int Width, int Height) Pixels(int pixelsPerUnit) =>
        ((int)MathF.Ceiling(Width * pixelsPerUnit), (int)MathF.Ceiling(Height * pixelsPerUnit));
}
