using SkiaSharp;

namespace Jellyfall.AssetGen.Kit;

/// <summary>One picture of the atlas: its name, its size in layout units and how to draw it in those units.</summary>
internal sealed record SpriteDef(string Name, float Width, float Height, Action<SKCanvas> Draw)
{
    /// <summary>Sprites are stored at twice their layout size so they stay sharp in a large window.</summary>
    public const int PIXELS_PER_UNIT = 2;

    public int PixelWidth => (int)MathF.Ceiling(Width * PIXELS_PER_UNIT);

    public int PixelHeight => (int)MathF.Ceiling(Height * PIXELS_PER_UNIT);
}
