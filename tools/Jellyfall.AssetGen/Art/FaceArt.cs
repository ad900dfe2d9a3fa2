/*
 * Paints a face around the point (cx, fy) in fixed canvas units, so a caller wanting another size
 * must scale the canvas. Draw lays the cheeks down first, then both eyes, then one of two mouths.
 * The angry flag changes each of these parts, and side (-1 left, 1 right) mirrors the slant of the
 * eyes and brows.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>Eyes, cheeks and mouth of a jelly: a happy open smile, or an angry squint with brows and a frown.</summary>
internal static class FaceArt
{
    private static readonly SKColor _eye = Tone.Hex("#3B2245");

    public static void Draw(SKCanvas canvas, float cx, float fy, bool angry)
    {
        Cheeks(canvas, cx, fy, angry);
        foreach (var side in new[] { -1f, 1f })
        {
            EyeAt(canvas, cx + (side * 15), fy - 4, side, angry);
        }

        if (angry)
        {
            using var frown = Ink.Stroke(_eye, 3.4f);
            using var path = new SKPath();
            path.MoveTo(cx - 8, fy + 12);
            // The control point lies above the ends, so the curve arches up to fy + 8 at its
            // middle.
            path.QuadTo(cx, fy + 4, cx + 8, fy + 12);
            canvas.DrawPath(path, frown);
        }
        else
        {
            Smile(canvas, cx, fy);
        }
    }

    private static void EyeAt(SKCanvas canvas, float x, float y, float side, bool angry)
    {
        canvas.Save();
        if (angry)
        {
            // The brow cuts the top of the eye, which gives the squint.
            using var clip = new SKPath();
            // The cut slopes down towards the nose: for the left eye it runs from y - 8 at the
            // outer side to y - 1 at the inner side, and the right eye mirrors it.
            clip.MoveTo(x - 12, y - 4.5f + (side * 3.5f));
            clip.LineTo(x + 12, y - 4.5f - (side * 3.5f));
            clip.LineTo(x + 12, y + 20);
            clip.LineTo(x - 12, y + 20);
            clip.Close();
            canvas.ClipPath(clip, antialias: true);
        }

        using (var eye = Ink.Fill(_eye))
        {
            canvas.DrawOval(x, y, 5.2f, 6.8f, eye);
        }

        using (var sparkle = Ink.Fill(SKColors.White))
        {
            // An angry eye loses its top, so the large sparkle moves down 2.5 to stay below the
            // cut.
            canvas.DrawCircle(x - 1.8f, y - 2.6f + (angry ? 2.5f : 0), 2.1f, sparkle);
            canvas.DrawCircle(x + 2f, y + 2.8f, 1f, sparkle);
        }

        // The clip must end here, or it would cut away the brow, which lies mostly above it.
        canvas.Restore();
        if (angry)
        {
            using var brow = Ink.Stroke(_eye, 3.6f);
            canvas.DrawLine(x + (side * 8), y - 13, x - (side * 7), y - 6, brow);
        }
    }

    private static void Smile(SKCanvas canvas, float cx, float fy)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(cx - 7.5f, fy + 5);
        mouth.QuadTo(cx, fy + 6.5f, cx + 7.5f, fy + 5);
        mouth.QuadTo(cx + 6.5f, fy + 15.5f, cx, fy + 15.5f);
        mouth.QuadTo(cx - 6.5f, fy + 15.5f, cx - 7.5f, fy + 5);
        mouth.Close();
        using (var ink = Ink.Fill(_eye))
        {
            canvas.DrawPath(mouth, ink);
        }

        canvas.Save();
        canvas.ClipPath(mouth, antialias: true);
        using (var tongue = Ink.Fill(Tone.Hex("#FF7E9A")))
        {
            // The circle spans fy + 11.5 to fy + 22.5 while the mouth ends at fy + 15.5, so the
            // clip leaves only a rounded tongue top.
            canvas.DrawCircle(cx, fy + 17, 5.5f, tongue);
        }

        canvas.Restore();
    }

    private static void Cheeks(SKCanvas canvas, float cx, float fy, bool angry)
    {
        using var blush = Ink.Blurred(Tone.Fade(Tone.Hex(angry ? "#FF3B3B" : "#FF6F8E"), angry ? 0.55f : 0.45f), 1.6f);
        canvas.DrawOval(cx - 26, fy + 6, 7, 4.2f, blush);
        canvas.DrawOval(cx + 26, fy + 6, 7, 4.2f, blush);
    }
}
