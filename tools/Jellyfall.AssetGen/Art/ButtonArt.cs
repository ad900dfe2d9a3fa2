using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>
/// Raised candy buttons: a darker base shows below a lit top face, so every button looks pressable.
/// Wide and round buttons share the recipe; text and glyphs are laid over them by the game.
/// </summary>
internal static class ButtonArt
{
    public static readonly IReadOnlyList<(string Name, SKColor Color)> Colors =
    [
        ("green", Tone.Hex("#58C75C")),
        ("blue", Tone.Hex("#45A2FF")),
        ("pink", Tone.Hex("#FF6AA2")),
        ("yellow", Tone.Hex("#FFBE2E")),
        ("grey", Tone.Hex("#AFA8C0")),
    ];

    public static void Wide(SKCanvas canvas, float width, float height, SKColor color) =>
        Raised(canvas, new SKRect(6, 5, width - 6, height - 13), (height - 18) / 2, color);

    public static void Round(SKCanvas canvas, float size, SKColor color) =>
        Raised(canvas, new SKRect(10, 5, size - 10, size - 13), (size - 18) / 2, color);

    public static void Raised(SKCanvas canvas, SKRect face, float radius, SKColor color)
    {
        using var top = Shapes.RoundRect(face, radius);
        using var lip = new SKPath(top);
        lip.Offset(0, 7);
        Candy.Shadow(canvas, lip, 3, 3);
        using (var under = Ink.Fill(Tone.Dark(color, 0.38f)))
        {
            canvas.DrawPath(lip, under);
        }

        using (var fill = Ink.Vertical(face, Tone.Light(color, 0.3f), Tone.Dark(color, 0.06f)))
        {
            canvas.DrawPath(top, fill);
        }

        // A glossy upper band, inset from the edge like a sugar glaze.
        var band = new SKRect(face.Left + (radius * 0.45f), face.Top + (face.Height * 0.08f), face.Right - (radius * 0.45f), face.MidY);
        using (var gloss = Ink.Vertical(band, Tone.Fade(SKColors.White, 0.55f), Tone.Fade(SKColors.White, 0.08f)))
        using (var glaze = Shapes.RoundRect(band, band.Height / 2))
        {
            canvas.DrawPath(glaze, gloss);
        }

        using var rim = Ink.Stroke(Tone.Dark(color, 0.45f), 2.5f);
        using var whole = top.Op(lip, SKPathOp.Union);
        canvas.DrawPath(whole, rim);
    }
}
