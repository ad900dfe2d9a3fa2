using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>
/// The five jelly faces. Each has its own silhouette as well as its own hue and lightness, so a player who
/// cannot tell the colours apart still tells the shapes apart. Shapes are laid out in a 120 x 120 box.
/// </summary>
internal sealed record JellyKind(string Look, SKColor Color, float FaceY, Func<SKPath> Outline)
{
    public const float BOX = 120;

    public static readonly IReadOnlyList<JellyKind> All =
    [
        new("round", Tone.Hex("#FF6F91"), 66, () => Shapes.Polar(60, 64, a => Ellipse(a, 49, 45))),
        new("square", Tone.Hex("#5FD068"), 68, () => Shapes.RoundRect(new SKRect(13, 19, 107, 109), 27)),
        new("drop", Tone.Hex("#47A3FF"), 80, Drop),
        new("flower", Tone.Hex("#FFA928"), 64, () => Shapes.Polar(60, 62, a => 37 + (14 * MathF.Abs(MathF.Cos(2.5f * a))))),
        new("triangle", Tone.Hex("#A478FF"), 82, () => Shapes.RoundedPolygon([new(60, 10), new(112, 108), new(8, 108)], 22)),
    ];

    private static float Ellipse(float a, float rx, float ry) =>
        rx * ry / MathF.Sqrt(MathF.Pow(ry * MathF.Sin(a), 2) + MathF.Pow(rx * MathF.Cos(a), 2));

    private static SKPath Drop()
    {
        var path = new SKPath();
        path.MoveTo(60, 6);
        path.CubicTo(70, 28, 103, 50, 103, 77);
        path.CubicTo(103, 100, 84, 113, 60, 113);
        path.CubicTo(36, 113, 17, 100, 17, 77);
        path.CubicTo(17, 50, 50, 28, 60, 6);
        path.Close();
        return path;
    }
}
