/*
 * Paints four layers from back to front: body, rim, curved glint and two dots. Offsets, radii and
 * stroke widths are multiples of r, so a bubble keeps its proportions at any size. Nothing is kept
 * between calls.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>A soap bubble: nearly clear inside, a pastel iridescent rim and white glints.</summary>
internal static class BubbleArt
{
    public static void Draw(SKCanvas canvas, float cx, float cy, float r)
    {
        var centre = new SKPoint(cx, cy);
        using (var body = Ink.Radial(centre, r, [Tone.Fade(SKColors.White, 0.06f), Tone.Fade(Tone.Hex("#BDEBFF"), 0.18f), Tone.Fade(Tone.Hex("#8FD8FF"), 0.5f)], [0f, 0.72f, 1f]))
        {
            canvas.DrawCircle(centre, r, body);
        }

        using (var rim = Ink.Stroke(SKColors.White, r * 0.045f))
        {
            // The first and last colours match, so the sweep closes without a seam. The shader
            // takes the place of the white given to the stroke.
            rim.Shader = SKShader.CreateSweepGradient(centre, [Tone.Hex("#E6F7FF"), Tone.Hex("#FFC8F0"), Tone.Hex("#FFF3B8"), Tone.Hex("#BFF5E6"), Tone.Hex("#E6F7FF")]);
            // Half the stroke is 0.0225r, so the rim ends at 0.9975r, just inside the body.
            canvas.DrawCircle(centre, r * 0.975f, rim);
        }

        using (var glint = Ink.Stroke(Tone.Fade(SKColors.White, 0.9f), r * 0.09f))
        {
            var arc = new SKRect(cx - (r * 0.72f), cy - (r * 0.72f), cx + (r * 0.72f), cy + (r * 0.72f));
            using var path = new SKPath();
            // Angles run clockwise from the right, so 200 to 252 degrees lies at the upper left.
            path.AddArc(arc, 200, 52);
            canvas.DrawPath(path, glint);
        }

        using var dot = Ink.Fill(Tone.Fade(SKColors.White, 0.9f));
        canvas.DrawCircle(cx + (r * 0.42f), cy - (r * 0.52f), r * 0.065f, dot);
        canvas.DrawCircle(cx + (r * 0.55f), cy + (r * 0.45f), r * 0.04f, dot);
    }
}
