/*
 * Paints popup panels, a title ribbon and the two parts of a progress bar at the width and height
 * the caller passes. The methods are independent and each layers from back to front, so later
 * shapes cover the edges of earlier ones. Margins and insets are mostly fixed units, so a very
 * small size leaves the inner shapes no room.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>Cream popup panels with a white rim, the title ribbon, and the progress bar parts.</summary>
internal static class PanelArt
{
    private static readonly SKColor _cream = Tone.Hex("#FFF7EA");
    private static readonly SKColor _edge = Tone.Hex("#E2AE8C");

    public static void Panel(SKCanvas canvas, float width, float height)
    {
        var outer = new SKRect(10, 8, width - 10, height - 14);
        using var shell = Shapes.RoundRect(outer, 46);
        Candy.Shadow(canvas, shell, 8, 7, 0.3f);
        using (var rim = Ink.Vertical(outer, SKColors.White, Tone.Hex("#F6DCC6")))
        {
            canvas.DrawPath(shell, rim);
        }

        using (var edge = Ink.Stroke(_edge, 3))
        {
            canvas.DrawPath(shell, edge);
        }

        // The cream area sits 16 inside the shell, which leaves the white gradient showing as the
        // rim. A panel 200 wide has a shell from 10 to 190 and an inner box from 26 to 174.
        var innerBox = new SKRect(outer.Left + 16, outer.Top + 16, outer.Right - 16, outer.Bottom - 16);
        using var inner = Shapes.RoundRect(innerBox, 34);
        using (var body = Ink.Vertical(innerBox, _cream, Tone.Hex("#FFEFD9")))
        {
            canvas.DrawPath(inner, body);
        }

        using var seam = Ink.Stroke(Tone.Fade(_edge, 0.45f), 2);
        canvas.DrawPath(inner, seam);
    }

    public static void Ribbon(SKCanvas canvas, float width, float height)
    {
        var pink = Tone.Hex("#FF6F9E");
        foreach (var side in new[] { -1f, 1f })
        {
            // Folded tails behind the band.
            var x = side < 0 ? 8f : width - 8f;
            using var tail = new SKPath();
            // The sign of side mirrors the tail: at -1 it runs from x 8 inward to 68 with its
            // notch at 30, at 1 from width - 8 to width - 68. The band drawn later starts at 40
            // and hides the inner end.
            tail.MoveTo(x, height * 0.3f);
            tail.LineTo(x - (side * 60), height * 0.3f);
            tail.LineTo(x - (side * 60), height * 0.92f);
            tail.LineTo(x, height * 0.92f);
            tail.LineTo(x - (side * 22), height * 0.61f);
            tail.Close();
            using var paint = Ink.Fill(Tone.Dark(pink, 0.3f));
            canvas.DrawPath(tail, paint);
        }

        using var band = Shapes.RoundRect(new SKRect(40, 8, width - 40, height - 16), 22);
        Candy.Body(canvas, band, pink, 3);
    }

    public static void ProgressFrame(SKCanvas canvas, float width, float height)
    {
        // The radius is half the track's height, so the ends are semicircles.
        using var track = Shapes.RoundRect(new SKRect(3, 3, width - 3, height - 3), (height - 6) / 2);
        using (var fill = Ink.Vertical(track.Bounds, Tone.Fade(Tone.Hex("#3C2A57"), 0.55f), Tone.Fade(Tone.Hex("#5A4578"), 0.45f)))
        {
            canvas.DrawPath(track, fill);
        }

        using var rim = Ink.Stroke(SKColors.White, 4);
        canvas.DrawPath(track, rim);
    }

    public static void ProgressFill(SKCanvas canvas, float width, float height)
    {
        var face = new SKRect(1, 1, width - 1, height - 1);
        using var bar = Shapes.RoundRect(face, face.Height / 2);
        using (var fill = Ink.Vertical(face, [Tone.Hex("#C8FF8A"), Tone.Hex("#6FD64E"), Tone.Hex("#3FAE3A")], [0f, 0.5f, 1f]))
        {
            canvas.DrawPath(bar, fill);
        }

        // The glaze covers only the upper part: at height 40 it runs from y 4 to about 17.
        var glaze = new SKRect(face.Left + 10, face.Top + 3, face.Right - 10, face.Top + (face.Height * 0.42f));
        using var gloss = Ink.Fill(Tone.Fade(SKColors.White, 0.5f));
        canvas.DrawRoundRect(glaze, glaze.Height / 2, glaze.Height / 2, gloss);
    }
}
