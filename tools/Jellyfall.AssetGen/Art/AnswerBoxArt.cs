/*
 * Draws the answer box in two separate layers on a square canvas of SIZE units: Frame paints the
 * tray and Cover paints the lid with its question mark. Both use the same coordinates, so the lid
 * lies over the tray's well without being moved. Within each method later shapes paint over
 * earlier ones, so the order of the calls matters.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>The answer box (a cream tray with a raised rim) and the lid that covers its face.</summary>
internal static class AnswerBoxArt
{
    public const float SIZE = 132;

    public static readonly SKColor Lid = Tone.Hex("#7E8CFF");

    public static void Frame(SKCanvas canvas)
    {
        using var outer = Shapes.RoundRect(new SKRect(6, 6, SIZE - 6, SIZE - 8), 28);
        Candy.Shadow(canvas, outer, 4, 3);
        using (var rim = Ink.Vertical(outer.Bounds, Tone.Hex("#FFFFFF"), Tone.Hex("#F3D9C4")))
        {
            canvas.DrawPath(outer, rim);
        }

        using (var edge = Ink.Stroke(Tone.Hex("#D9A98C"), 2.5f))
        {
            canvas.DrawPath(outer, edge);
        }

        using var well = Shapes.RoundRect(new SKRect(17, 17, SIZE - 17, SIZE - 19), 20);
        using (var floor = Ink.Radial(new SKPoint(SIZE / 2, SIZE * 0.42f), SIZE * 0.55f, Tone.Hex("#FFF9F0"), Tone.Hex("#FBE2CB")))
        {
            canvas.DrawPath(well, floor);
        }

        // Inner shadow along the top of the well, so the tray reads as recessed.
        canvas.Save();
        // Keeps the blurred stroke inside the well and off the rim; Restore then lifts the clip.
        canvas.ClipPath(well, antialias: true);
        using (var inner = Ink.Stroke(Tone.Fade(Tone.Hex("#C98E6E"), 0.45f), 6))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            using var lip = new SKPath(well);
            lip.Offset(0, -3);
            canvas.DrawPath(lip, inner);
        }

        canvas.Restore();
    }

    public static void Cover(SKCanvas canvas)
    {
        // The lid is inset 6 units from the outer frame on each side, leaving the rim visible, and
        // reaches 5 units past the well on each side, hiding it fully.
        using var lid = Shapes.RoundRect(new SKRect(12, 12, SIZE - 12, SIZE - 14), 22);
        Candy.Body(canvas, lid, Lid, 3);
        using var mark = new SKPath();
        // The hook of the question mark: an arch from x 52 to 80, then a curl down to x 66, the
        // middle of the box, where the dot sits below it.
        mark.MoveTo(52, 52);
        mark.CubicTo(52, 36, 80, 36, 80, 52);
        mark.CubicTo(80, 64, 66, 62, 66, 76);
        using (var shade = Ink.Stroke(Tone.Dark(Lid, 0.4f), 12))
        using (var shadeDot = Ink.Fill(Tone.Dark(Lid, 0.4f)))
        using (var lowered = new SKPath(mark))
        {
            // The shade is the same mark 2.5 lower and one unit wider, drawn first so that it
            // shows beneath the white. Its dot follows the same shift, 93.5 against 91, so both
            // must move together.
            lowered.Offset(0, 2.5f);
            canvas.DrawPath(lowered, shade);
            canvas.DrawCircle(66, 93.5f, 6.5f, shadeDot);
        }

        using var white = Ink.Stroke(SKColors.White, 11);
        canvas.DrawPath(mark, white);
        using var dot = Ink.Fill(SKColors.White);
        canvas.DrawCircle(66, 91, 6.5f, dot);
    }
}
