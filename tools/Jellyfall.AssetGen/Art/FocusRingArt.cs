using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>
/// The keyboard and pad focus ring: a rounded candy outline, white with a warm gold core and a soft glow, so it
/// reads on pink, blue and cream alike. Drawn square with even edges, to be stretched as a nine-slice of
/// <see cref="EDGE"/> over any button.
/// </summary>
internal static class FocusRingArt
{
    public const float SIZE = 96;
    public const float EDGE = 36;
    private const float RADIUS = 30;
    private static readonly SKColor _gold = Tone.Hex("#FFB21E");
    private static readonly SKColor _glow = Tone.Hex("#FFD45A");

    public static void Draw(SKCanvas canvas)
    {
        var box = new SKRect(10, 10, SIZE - 10, SIZE - 10);
        using var shape = Shapes.RoundRect(box, RADIUS);
        using (var glow = Ink.Blurred(_glow.WithAlpha(170), 4))
        {
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 14;
            canvas.DrawPath(shape, glow);
        }

        using (var white = Ink.Stroke(SKColors.White, 12))
        {
            canvas.DrawPath(shape, white);
        }

        using var core = Ink.Stroke(_gold, 7);
        canvas.DrawPath(shape, core);
    }
}
